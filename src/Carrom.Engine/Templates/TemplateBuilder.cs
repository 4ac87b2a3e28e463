/*
 * Turns a template's XML into a node tree in two phases. Build first walks the elements, making
 * nodes and attaching components, and notes each component with its element; then it binds their
 * members, which may refer to any node of the finished tree. Steps run through Attempt, which
 * hands a ContentException to the report callback: one that throws ends the build at the first
 * mistake, one that collects lets it go on. Validate works on the list that Build filled, so it
 * must come after, and a builder serves a single Build because that list is not emptied.
 */
using System.Xml.Linq;

namespace Carrom.Engine;

/// <summary>Builds one instance of a template, outside the scene: first all nodes and components, then their members.</summary>
internal sealed class TemplateBuilder(AssetBundle bundle, Action<ContentException> report)
{
    private readonly GameLoop _loop = GameLoop.Current;
    private readonly List<(Component Component, XElement Element)> _components = [];
    private string _area = "";

    public Node Build(XElement root)
    {
        _area = (string?)root.Attribute(Template.AreaAttribute) ?? "";
        var node = BuildNode(root, parent: null);
        var binder = new MemberBinder(bundle, node);
        foreach (var (component, element) in _components)
        {
            Attempt(element, () => Bind(binder, component, element));
        }

        return node;
    }

    public void Validate()
    {
        foreach (var (component, element) in _components)
        {
            Attempt(element, component.Validate);
        }
    }

    /// <summary>
    /// A &lt;Label&gt; without a name is a component of the enclosing node; with a name it is a
    /// child node that carries the component.
    /// </summary>
    private static bool IsNode(XElement element) => element.Name == "Node" || element.Attribute("name") is not null;

    private static void Bind(MemberBinder binder, Component component, XElement element)
    {
        var type = ComponentType.Of(component.GetType());
        foreach (var attribute in element.OwnAttributes())
        {
            // On an element that is a node, "size" belongs to the node; on a plain component
            // element every attribute goes to a member, even one called "size".
            if (!IsNode(element) || !NodeAttributes.Names.Contains(attribute.Name.LocalName))
            {
                binder.Bind(component, type.Member(attribute.Name.LocalName), attribute.Value);
            }
        }

        // Child paths fill only members that are still null, so they follow the attributes, and
        // the check for required members comes last because either may have set them.
        type.BindChildren(component);
        if (type.Members.Find(member => member.IsRequired && member.Get(component) is null) is { } unset)
        {
            throw new ContentException($"{component} needs \"{unset.Name}\".");
        }
    }

    private Node BuildNode(XElement element, Node? parent)
    {
        var node = new Node((string?)element.Attribute("name") ?? "Node", _loop);
        if (parent is not null)
        {
            node.SetParent(parent);
        }

        Attempt(element, () => NodeAttributes.Apply(element, node));
        if (element.Name.LocalName is "Node" or "Template")
        {
            Attempt(element, () => element.AllowOnly(NodeAttributes.Names));
        }
        else
        {
            AddComponent(element, node);
        }

        foreach (var child in element.Elements())
        {
            if (IsNode(child))
            {
                BuildNode(child, node);
            }
            else if (child.HasElements)
            {
                // Only a node can hold children, and without a name this element would be a mere
                // component.
                report(child.Mistake($"<{child.Name}> has children, so it needs a name."));
            }
            else
            {
                AddComponent(child, node);
            }
        }

        return node;
    }

    /// <summary>
    /// If the class is not found or cannot be attached, nothing is added to the list, so neither
    /// binding nor validation meets a half-made component.
    /// </summary>
    private void AddComponent(XElement element, Node node) =>
        Attempt(element, () => _components.Add((node.Attach(_loop.Host.Components.Find(element.Name.LocalName, _area)), element)));

    private void Attempt(XElement element, Action step)
    {
        try
        {
            ContentException.At(element.Location(), step);
        }
        catch (ContentException mistake)
        {
            report(mistake);
        }
    }
}
