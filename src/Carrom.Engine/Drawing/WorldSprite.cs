namespace Carrom.Engine;

/// <summary>
/// An image measured in world units, such as a piece on a board: its node is as large as the sprite's size over its pixels
/// per unit, and follows a change of sprite unless it was given another size. Without a sprite it draws nothing.
/// </summary>
public class WorldSprite : Image
{
    // Pieces glide between pixels; only the likes of a board, which stand still and are costly to sample, snap to them.
    internal const float SmallestSnappedPixels = 256f;

    private protected override bool TakesSizeOfNextSprite => Node.AnchorMin == Node.AnchorMax && Node.SizeDelta == NativeSize;

    protected internal override void Draw(DrawContext context)
    {
        if (Sprite is not null)
        {
            base.Draw(context);
        }
    }

    private protected override float UnitsPerSpriteUnit(Sprite sprite) => 1f / sprite.PixelsPerUnit;

    private protected override bool MaySnapToPixels(DrawContext context) =>
        MathF.Min(Node.Size.X, Node.Size.Y) * context.DeviceScale >= SmallestSnappedPixels;
}
