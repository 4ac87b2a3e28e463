namespace Carrom.Game.Core;

/// <summary>Keeps its node through scene switches, as a home for components that last the whole game.</summary>
public sealed class ObjectKeepAlive : Component
{
    /// <summary>The name of the first scene's node that carries this.</summary>
    public const string NodeName = "ObjectKeepALive";

    protected override void OnCreate() => Node.KeepAlive();
}
