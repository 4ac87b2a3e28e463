namespace Carrom.Game.Match;

/// <summary>The legend of what each piece scores in freestyle; its pieces fly in from the middle of the board.</summary>
public sealed class FreestyleIndicationAnimation : Component
{
    private const float FlightSeconds = 0.166f;
    private const float PauseSeconds = 0.0333f;

    [Bind] private Node _imageRed = null!;
    [Bind] private Node _imageWhite = null!;
    [Bind] private Node _imageBlack = null!;
    [Bind] private Node _textRed = null!;
    [Bind] private Node _textWhite = null!;
    [Bind] private Node _textBlack = null!;

    private Sequence? _sequence;

    public void PlayStartAnimation()
    {
        // A piece that is still on its way does not stand at its place.
        _sequence?.Complete();
        _sequence = Tween.Sequence().OwnedBy(this).AppendInterval(FlightSeconds);
        FlyIn(_sequence, _imageRed, _textRed);
        FlyIn(_sequence, _imageWhite, _textWhite);
        FlyIn(_sequence, _imageBlack, _textBlack);
    }

    private static void FlyIn(Sequence sequence, Node piece, Node points)
    {
        var place = piece.LocalPosition;
        piece.Position = Vector2.Zero;
        piece.Active = points.Active = false;
        sequence
            .AppendCallback(() => piece.Active = true)
            .Append(piece.MoveTo(place, FlightSeconds))
            .AppendInterval(PauseSeconds)
            .AppendCallback(() => points.Active = true);
    }
}
