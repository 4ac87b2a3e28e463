using Carrom.Game.Physics;

namespace Carrom.Game.Match;

/// <summary>The ring that turns under a striker that is ready, and is red while the striker stands on a piece.</summary>
public sealed class StrikerHalo : Component
{
    private const float DegreesPerSecond = 90f;
    private const int FramesPerOverlapCheck = 10;
    private const float PressedScale = 0.9f;

    private static readonly Color Blocked = new(1f, 0f, 0f);

    [Bind] private StrikerPuck strikerPuck = null!;
    [Child(".")] private Image _sprite = null!;

    public bool overlaped { get; private set; }

    public void ShowStrikerHalo() => Node.Active |= strikerPuck.TFBodyVelocity.IsZero;

    public void HideStrikerHalo() => Node.Active = false;

    public void SetStrikerHalo(int level)
    {
        int design = level is >= 0 and <= 6 ? (level / 2) + 1 : 1;
        _sprite.Sprite = AssetBundleMgr.Load<Sprite>(ABPathConst.AB_GAMEBOARD, $"carrom_aim_img{design}");
    }

    public void ZoomOut() => Node.SetScale(PressedScale);

    public void ZoomIn() => Node.SetScale(1f);

    protected override void OnFrame()
    {
        Node.Rotation = (Node.Rotation + (DegreesPerSecond * Clock.Delta)) % 360f;
        if (!strikerPuck.TFBodyVelocity.IsZero)
        {
            HideStrikerHalo();
        }
        else if (Clock.FrameCount % FramesPerOverlapCheck == 0)
        {
            // The robot slides only the node, so the body may be somewhere else.
            overlaped = strikerPuck.QueryOverlaps((FixVector2)strikerPuck.Node.Position);
            _sprite.Color = overlaped ? Blocked : Color.White;
        }
    }
}
