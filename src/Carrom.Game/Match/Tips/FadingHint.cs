namespace Carrom.Game.Match;

/// <summary>A hint with a picture of the player's own piece, which fades in, stays a while and fades out.</summary>
public abstract class FadingHint : Component
{
    private const float FadeSeconds = 0.5f;
    private const float ShownSeconds = 5f;

    [Bind] private Image _puck = null!;

    private Tween? _sequence;

    protected override void OnStart() => Node.Active = false;

    protected void Show()
    {
        _puck.Sprite = HotAssetGameModel.GetInstance().LoadMyPuckSprite();
        Node.Active = true;
        var group = Node.Get<Group>();
        _sequence?.Kill();
        _sequence = Tween.Sequence().OwnedBy(this)
            .Append(group.FadeTo(1f, FadeSeconds))
            .AppendInterval(ShownSeconds)
            .Append(group.FadeTo(0f, FadeSeconds));
    }
}
