namespace Carrom.Engine;

/// <summary>The running game's scene: switching it and finding things in it.</summary>
public static class Scene
{
    /// <summary>Raised with the scene's name once its components are created, before they start.</summary>
    public static event Action<string> Loaded
    {
        add => Tree.Loaded += value;
        remove => Tree.Loaded -= value;
    }

    public static string Name => Tree.Root.Name;

    /// <summary>The current scene's root, which is replaced at a switch.</summary>
    public static Node Root => Tree.Root;

    /// <summary>Holds what stands above the game, as the phone's own sheets do: it survives switches and runs while the game is held.</summary>
    public static Node Overlay => Tree.Overlay;

    /// <summary>The parent of the scene's root, the kept-alive nodes and the overlay.</summary>
    public static Node Top => Tree.Top;

    private static SceneTree Tree => GameLoop.Current.Scenes;

    /// <summary>Replaces the scene, after this frame, with a fresh instance of the template of that name.</summary>
    public static void Load([ContentName(ContentKind.Template)] string name) => Load(ContentPackage.Current.Resolve<Template>(name));

    /// <inheritdoc cref="Load(string)"/>
    public static void Load(Template scene) => Tree.SwitchAfterFrame(scene);

    /// <summary>The first node, anywhere, that the path begins at and leads from; active nodes come before inactive ones.</summary>
    public static Node? TryFind(string path)
    {
        var matches = Top.SelfAndDescendants().Select(node => node.TryFind(path)).OfType<Node>().ToList();
        return matches.Find(node => node.IsActiveInScene) ?? matches.FirstOrDefault();
    }

    /// <inheritdoc cref="TryFind"/>
    public static Node Find(string path) => TryFind(path) ?? throw new ContentException($"The scene \"{Name}\" has no \"{path}\".");

    /// <summary>The first component of a type on an active node.</summary>
    public static T? TryGet<T>()
        where T : Component => Top.AllInChildren<T>().FirstOrDefault(component => component.Node.IsActiveInScene);

    /// <inheritdoc cref="TryGet"/>
    public static T Get<T>()
        where T : Component => TryGet<T>() ?? throw new ContentException($"The scene \"{Name}\" has no active {typeof(T).Name}.");
}
