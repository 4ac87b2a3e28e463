/*
 * Gives the cushion's body the configured edge material on creation, and again on request, so that
 * a changed config takes effect.
 */
using Carrom.Game.Physics;

namespace Carrom.Game.Match;

/// <summary>A cushion of the board.</summary>
public sealed class BoardEdge : Component
{
    [Child(".")] public TFRigidbody tfbody { get; private set; } = null!;

    public void InitializeTF() => tfbody.material = FPConfig.GetInstance().fixPhysicsConfig.EdgeMaterial;

    public void ApplyFBConfigFromServer() => InitializeTF();

    protected override void OnCreate() => InitializeTF();
}
