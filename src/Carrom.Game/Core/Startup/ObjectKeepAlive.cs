namespace Carrom.Game.Core;

/// <summary>Keeps its node through scene switches, as a home for components that last the whole game.</summary>
public sealed class ObjectKeepAlive : Component
{
    /// <summary>The name of the first scene's node that carries this.</summary>
    public const string NodeName = "ObjectKeepALive";

    /// <summary>The node's component of a type, which is added if need be; null if there is no such node.</summary>
    public static T? Attach<T>()
        where T : Component, new() => Scene.TryFind(NodeName)?.GetOrAdd<T>();

    protected override void OnCreate() => Node.KeepAlive();
}
