namespace Carrom.Game.Match;

/// <summary>The picture of a pocketed piece, which rattles into the pocket and later flies to a seat or back to the board.</summary>
public sealed class FlyPuck : Component
{
    private const float RestSeconds = 0.5f;
    private const float FlightSeconds = 0.5f;

    [Bind] private Image _spriteRenderer = null!;
    [Bind] private DriftBody _body = null!;

    private Sequence? _sequence;

    /// <summary>Appears as a piece on the board does, or as one that has sunk into a pocket.</summary>
    public void Show(Sprite? sprite, Vector2 position, bool sunk)
    {
        _spriteRenderer.Sprite = sprite;
        _spriteRenderer.Alpha = sunk ? PocketDrop.SunkAlpha : 1f;
        Node.SetScale(sunk ? PocketDrop.SunkScale : 1f);
        Node.Position = position;
    }

    public void Drop(Vector2 impulse, Action done) =>
        Run(PocketDrop.Start(_body, _spriteRenderer, impulse)).AppendInterval(RestSeconds).AppendCallback(done);

    /// <summary>Flies to a world position; on the way to the board it also becomes solid again.</summary>
    public void FlyTo(Vector2 target, bool toBoard, Action arrived)
    {
        var flight = Run(Tween.Sequence()).Append(Node.MoveWorldTo(target, FlightSeconds), Node.ScaleTo(1f, FlightSeconds));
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

    private Sequence Run(Sequence sequence)
    {
        _sequence?.Kill();
        return _sequence = sequence.OwnedBy(this);
    }
}
