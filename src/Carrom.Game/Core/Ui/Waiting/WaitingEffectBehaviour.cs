namespace Carrom.Game.Core;

/// <summary>A waiting sign that is simply its own node, switched on and off.</summary>
public sealed class WaitingEffectBehaviour : Component
{
    public void ShowWaiting() => Node.Active = true;

    public void HideWaiting() => Node.Active = false;
}
