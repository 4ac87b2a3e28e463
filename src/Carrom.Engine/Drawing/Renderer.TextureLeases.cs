using SkiaSharp;

namespace Carrom.Engine;

// Keeping the textures that the screen shows while frames draw only part of it or nothing.
public sealed partial class Renderer
{
    // The texture cache's bytes when the last frame drawn whole ended, and whether the frames since have added so much that the
    // next is to be drawn whole.
    private long _bytesAfterWholeFrame;
    private bool _drawsWholeNext;

    // The screen shows what every frame since the last one drawn whole drew, so the textures used since then are kept, also
    // while frames draw only a part of it again or nothing, and whatever else ends a lease: otherwise what stays in sight but
    // is not drawn again would be dropped once the screen's textures outgrow the budget, and made anew whenever a part
    // reaches it. What frames drawn in part add is kept until a whole frame drops it, which follows once they have added an
    // eighth of the budget.
    private void DrawScreen(SKCanvas canvas)
    {
        var cache = TextureCache.Shared;
        var lease = cache.Lease();
        bool isWhole = false;
        try
        {
            isWhole = DrawScreenLeased(canvas);
        }
        finally
        {
            if (isWhole)
            {
                cache.KeepUsedSince(lease.UsesAtStart);
            }

            lease.Dispose();
            long bytes = cache.Bytes;
            _bytesAfterWholeFrame = isWhole ? bytes : _bytesAfterWholeFrame;
            _drawsWholeNext = !isWhole && bytes > cache.BudgetBytes && bytes - _bytesAfterWholeFrame > cache.BudgetBytes / 8;
        }
    }
}
