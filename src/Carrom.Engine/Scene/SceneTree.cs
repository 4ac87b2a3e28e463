/*
 * Keeps the scene, the kept-alive nodes and the overlay under Top, and puts off removals and
 * switches. Destroying a node or component only queues it here. EndFrame raises the destroy steps,
 * detaches what was queued and then, if allowed, replaces Root with the requested scene.
 */
namespace Carrom.Engine;

/// <summary>Owns the node tree of one game: the current scene, what is kept alive beside it, and the overlay above both.</summary>
internal sealed class SceneTree
{
    private readonly Queue<Node> _doomedNodes = new();
    private readonly Queue<Component> _doomedComponents = new();
    private Template? _next;

    public SceneTree(GameLoop loop)
    {
        Top = new Node("", loop, isTop: true);
        // Top is passed because a null parent would mean the scene's Root, which is not set yet.
        Root = new Node("", Top);
        KeptAlive = new Node("KeptAlive", Top);
        Overlay = new Node("Overlay", Top);
    }

    public event Action<string>? Loaded;

    public Node Top { get; }

    public Node Root { get; private set; }

    public Node KeptAlive { get; }

    public Node Overlay { get; }

    public void SwitchAfterFrame(Template scene) => _next = scene;

    public void RemoveAtFrameEnd(Node node) => _doomedNodes.Enqueue(node);

    public void RemoveAtFrameEnd(Component component) => _doomedComponents.Enqueue(component);

    public void ForEachCreatedComponent(Action<Component> action) => Top.AllInChildren<Component>().ToList().ForEach(action);

    public void EndFrame(bool maySwitch)
    {
        RemoveDoomed();
        if (maySwitch && _next is { } scene)
        {
            // Cleared first, so that a switch requested during this one is kept for a later
            // EndFrame.
            _next = null;
            Log.Guard(scene, SwitchTo);
        }
    }

    public void DestroyAll()
    {
        Top.DestroyChildren();
        RemoveDoomed();
    }

    private void SwitchTo(Template scene)
    {
        // The old scene is wholly gone before the new one wakes, so neither can disturb what the other registers.
        Root.Destroy();
        RemoveDoomed();
        Root = scene.Build();
        Root.SetParent(Top);
        // SetParent appends, which would leave the scene in front of KeptAlive and Overlay.
        Root.SendToBack();
        Loaded?.Invoke(Root.Name);
    }

    private void RemoveDoomed()
    {
        // A destroy step may queue more, so this runs until both queues are empty.
        while (_doomedComponents.Count + _doomedNodes.Count > 0)
        {
            if (_doomedComponents.TryDequeue(out var component))
            {
                component.RaiseDestroy();
                component.Node.Detach(component);
                continue;
            }

            var node = _doomedNodes.Dequeue();
            // Copied, since a destroy step may change the tree being walked.
            foreach (var dying in node.SelfAndDescendants().SelectMany(each => each.Components).ToArray())
            {
                dying.RaiseDestroy();
            }

            node.Detach();
        }
    }
}
