/*
 * Delivers a named event to the components beside an animator. Calls searches them anew each time,
 * so listeners added after loading are found too. Fire runs what it finds and then raises the
 * signal, while Validate uses the same search to report an event that nothing hears.
 */
using System.Reflection;
using System.Xml.Linq;

namespace Carrom.Engine;

/// <summary>Calls the methods of its name on the animator's node, with its value if they take one, then the animator's signal.</summary>
internal sealed class EventCue : ClipCue
{
    private readonly string _name;
    private readonly string? _value;
    private readonly bool _isLate;
    private readonly string? _location;

    public EventCue(XElement element)
        : base(element)
    {
        element.AllowOnly("at", "name", "value", "late");
        _name = element.Required<string>("name");
        _value = element.Optional<string?>("value", null);
        _isLate = element.Optional("late", false);
        _location = element.Location();
    }

    public override void Fire(Animator animator)
    {
        // The whole list is built before the first call runs, so a value that does not parse
        // throws before any listener is reached, and a listener may change the node's components
        // without upsetting the search.
        foreach (var call in Calls(animator.Node))
        {
            // Guarded one by one, so a listener that throws keeps neither the others nor the
            // signal from running.
            Log.Guard(call);
        }

        animator.OnEvent.Raise(_name);
    }

    public override void Validate(Animator animator) => ContentException.At(_location, () =>
    {
        if (Calls(animator.Node).Count == 0 && !_isLate && animator.OnEvent.TemplateHandler is null)
        {
            throw new ContentException($"Nothing on {animator.Node} hears \"{_name}\"; if code adds the listener, write late=\"true\".");
        }
    });

    private List<Action> Calls(Node node)
    {
        var calls = new List<Action>();
        foreach (var component in node.Components.Where(component => component is not Animator && !component.IsDestroyed))
        {
            var methods = ComponentType.Of(component.GetType()).Methods(_name);
            // Without a value only a method with no parameters fits; with one, the first method
            // that takes none or one is chosen.
            if (methods.FirstOrDefault(method => method.GetParameters().Length <= (_value is null ? 0 : 1)) is { } heard)
            {
                object[] arguments = [.. heard.GetParameters().Select(parameter => ContentValues.Parse(parameter.ParameterType, _value!))];
                // Unwrapped, the listener's own exception reaches the log. A returned task is not
                // awaited.
                calls.Add(() => (heard.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null) as Task)?.Forget());
            }
        }

        return calls;
    }
}
