namespace Carrom.Engine;

/// <summary>Fades, disables or lets the pointer through everything on and below its node.</summary>
public sealed class Group : Component
{
    [Bind]
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, the widgets below still stop the pointer but do not answer it.</summary>
    [Bind]
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below.</summary>
    [Bind]
    public bool BlocksInput { get; set; } = true;

    /// <summary>Whether no group on or above a node forbids interaction.</summary>
    public static bool AllowsInteraction(Node? node) =>
        node is null || (node.TryGet<Group>() is not { Enabled: true, Interactable: false } && AllowsInteraction(node.Parent));
}
