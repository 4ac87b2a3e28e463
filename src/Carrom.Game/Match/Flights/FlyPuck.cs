namespace Carrom.Game.Match;

/// <summary>The picture of a pocketed piece, which rattles into the pocket and later flies to a seat or back to the board.</summary>
public sealed class FlyPuck : Component
{
    private const float RattleSeconds = 0.3f;
    private const float SinkSeconds = 0.166f;
    private const float RestSeconds = 0.5f;
    private const float FlightSeconds = 0.5f;
    private const float SunkScale = 0.85f;
    private const float SunkAlpha = 0.5f;

    [Bind] private Image _spriteRenderer = null!;
    [Bind] private DriftBody _body = null!;

    private Sequence? _sequence;

    /// <summary>Appears as a piece on the board does, or as one that has sunk into a pocket.</summary>
    public void Show(Sprite? sprite, Vector2 position, bool sunk)
    {
        _spriteRenderer.Sprite = sprite;
        _spriteRenderer.Alpha = sunk ? SunkAlpha : 1f;
        Node.SetScale(sunk ? SunkScale : 1f);
        Node.Position = position;
    }

    public void Drop(Vector2 impulse, Action done)
    {
        _body.AddImpulse(impulse);
        Begin()
            .AppendInterval(RattleSeconds)
            .AppendCallback(_body.Stop)
            .Append(Node.ScaleTo(SunkScale, SinkSeconds), _spriteRenderer.FadeTo(SunkAlpha, SinkSeconds))
            .AppendInterval(RestSeconds)
            .AppendCallback(done);
    }

    /// <summary>Flies to a world position; on the way to the board it also becomes solid again.</summary>
    public void FlyTo(Vector2 target, bool toBoard, Action arrived)
    {
        var flight = Begin().Append(Node.MoveWorldTo(target, FlightSeconds), Node.ScaleTo(1f, FlightSeconds));
        if (toBoard)
            flight.Join(_spriteRenderer.FadeTo(1f, FlightSeconds));
        flight.AppendCallback(arrived);
    }

    public void Release()
    {
        _sequence?.Kill();
        _body.Stop();
        Node.Active = false;
    }

    private Sequence Begin()
    {
        _sequence?.Kill();
        return _sequence = Tween.Sequence().OwnedBy(this);
    }
}
