using Carrom.Game.Physics;

namespace Carrom.Game.Match;

/// <summary>The disc around the striker that grows with the pull, inside a ring that marks the longest one.</summary>
public sealed class StrikerPower : Component
{
    [Child("ring")] private Image powerSpriter = null!;
    [Child("limit")] private Image bigSpriter = null!;

    public float powerRadius { get; private set; }
    public float bigRadius => FPConfig.GetInstance().GetMaxPower();

    public void ShowStrikerPower() => Node.Active = true;

    public void HideStrikerPower()
    {
        OnStrikerDrag(0f);
        Node.Active = false;
    }

    public void OnStrikerDrag(float distance)
    {
        powerRadius = distance;
        powerSpriter.Node.Size = new Vector2(2f * distance);
    }

    protected override void OnCreate() => bigSpriter.Node.Size = new Vector2(2f * bigRadius);
}
