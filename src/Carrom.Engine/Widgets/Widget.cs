namespace Carrom.Engine;

/// <summary>Something the pointer works. Its node's rectangle can be hit, unless a blocking graphic there gives the shape.</summary>
public abstract class Widget : Component
{
    /// <summary>A widget that is not interactable still stops the pointer, but does nothing.</summary>
    [Bind]
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the widget and every group around it are interactable.</summary>
    public bool IsInteractable => Interactable && Group.AllowsInteraction(Node);

    /// <summary>False while a template or a clone is still being filled in, when setting a value must tell nobody.</summary>
    private protected bool IsInScene => Node.IsUnder(Scene.Top);

    protected override void OnCreate()
    {
        if (!Node.Components.Any(static component => component is Graphic { BlocksInput: true }))
        {
            Node.Add<HitArea>();
        }
    }
}
