namespace Carrom.Engine;

/// <summary>The blinking bar of a <see cref="TextField"/>.</summary>
internal sealed class Caret : Graphic
{
    private const float Width = 3f;
    private const float ShareOfLine = 0.75f;
    private const float BlinkSeconds = 0.5f;

    private float _seconds;

    /// <summary>Stands before a character of the label that is its parent; it shows at once after every move.</summary>
    public void MoveTo(Label label, int index)
    {
        Node.Size = new Vector2(Width, label.LineHeight * ShareOfLine);
        Node.LocalPosition = label.CaretPosition(index);
        Color = label.Color;
        _seconds = 0f;
    }

    protected internal override void Draw(DrawContext context)
    {
        if (_seconds % (2f * BlinkSeconds) < BlinkSeconds)
        {
            context.FillRect(Node.Rect, new Ink(context.Color));
        }
    }

    protected override void OnFrame() => _seconds += Clock.RealDelta;
}
