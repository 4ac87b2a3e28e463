namespace Carrom.Engine;

/// <summary>An invisible rectangle that stops the pointer.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => BlocksInput = true;

    internal override bool TryNoteLook(LookNotes notes) => true;

    protected internal override void Draw(DrawContext context) { }
}
