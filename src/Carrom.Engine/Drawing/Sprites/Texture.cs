using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Carrom.Engine;

/// <summary>Decoded pixels in the format that Skia copies fastest, shared by every game in the process.</summary>
internal sealed class Texture : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    // A painting smaller than this is done before the crew would wake, and each further share of it wakes one more of the crew.
    private const long FewestPixelsToShare = 1 << 17;

    // More bands than threads even out the slow and quick rows; a band's every draw costs its own setting up.
    private const int BandsPerThread = 4;
    private const int FewestRowsInBand = 32;

    // The least pixel, premultiplied, that lets nothing through.
    private const uint Opaque = 0xFF000000u;

    private readonly SKShader?[] _shaders = new SKShader?[Enum.GetValues<TextureWrap>().Length];
    private int[]? _clearReach;
    private byte[]? _greys;
    private bool? _hidesBehind;
    private int[]? _opaqueRuns;
    private int[]? _opaqueSpans;
    private int[]? _shownSpans;
    private float? _shownRadius;

    private Texture(SKBitmap bitmap)
    {
        // The image shares the pixels of an immutable bitmap instead of copying them.
        bitmap.SetImmutable();
        Image = SKImage.FromBitmap(bitmap);
        Size = new Vector2(bitmap.Width, bitmap.Height);
        Pixels = bitmap.GetPixels();
        IsOpaque = bitmap.AlphaType == SKAlphaType.Opaque;
        ByteCount = bitmap.ByteCount;
        CellsAcross = (bitmap.Width >> CellShift) + 1;
    }

    /// <summary>The side of a square of pixels in <see cref="ClearReach"/>, as a shift.</summary>
    public const int CellShift = 3;

    public SKImage Image { get; }

    /// <summary>The address of the rows, top first and without gaps.</summary>
    public nint Pixels { get; }

    public Vector2 Size { get; }

    public bool IsOpaque { get; }

    public int ByteCount { get; }

    /// <summary>
    /// For each square of pixels, row by row, 0 if it or the squares to its right and below hold any that show, as a smooth
    /// sample that starts in a square reads only those; otherwise how many squares away, across, down or slantwise, the
    /// nearest such square lies, so that every square nearer than that leaves a sample clear. Null for an opaque texture. It
    /// is found at the first asking, as only the few textures that are drawn turned or growing need it.
    /// </summary>
    public int[]? ClearReach => IsOpaque ? null : _clearReach ??= FindClearReach();

    public int CellsAcross { get; }

    /// <summary>
    /// For a picture of white light, such as rays or a glow to be tinted, whose every pixel is as bright as it is opaque (its
    /// four channels equal, premultiplied), that one channel of each pixel, row by row, and a few clear bytes after the last,
    /// so that four can be read from any pixel: a sample then reads a pixel and its right-hand neighbour at once, from a
    /// quarter of the memory. Null for a picture with any colour, or one pixel across. It is found at the first asking, as
    /// only the few textures that are drawn turned or growing need it.
    /// </summary>
    public byte[]? Greys => (_greys ??= FindGreys()) is { Length: > 0 } greys ? greys : null;

    /// <summary>Whether every pixel is wholly opaque, so that the texture hides all behind its place; found at the first asking.</summary>
    public unsafe bool HidesBehind =>
        _hidesBehind ??= !new ReadOnlySpan<uint>((void*)Pixels, (int)Size.X * (int)Size.Y).ContainsAnyExceptInRange(0xFF000000u, uint.MaxValue);

    /// <summary>
    /// For each row, where the run of wholly opaque pixels through its middle starts and ends, as a pair; both 0 where the middle
    /// pixel lets anything through. Found at the first asking, as only large pictures laid down pixel for pixel need it.
    /// </summary>
    public int[] OpaqueRuns => _opaqueRuns ??= FindOpaqueRuns();

    /// <summary>
    /// The longest runs of wholly opaque pixels in each row, up to <see cref="SpansInRow"/> of them from the left, each as its
    /// first column and the column after it, an empty pair after the last: what a picture such as a bag between two stacks
    /// of coins hides of what lies under it.
    /// </summary>
    public int[] OpaqueSpans => _opaqueSpans ??= FindOpaqueSpans();

    public const int SpansInRow = 4;

    /// <summary>
    /// Runs of columns in each row, up to <see cref="SpansInRow"/> of them from the left, each as its first column and the
    /// column after it, an empty pair after the last, outside which every pixel shows nothing: what laying the picture down
    /// need not read, such as the clear ground about a bag, a title or a ribbon. Found at the first asking.
    /// </summary>
    public int[] ShownSpans => _shownSpans ??= FindShownSpans();

    /// <summary>
    /// How far from the middle, in pixels, the centre of the farthest pixel that shows anything lies; -1 where none shows. Found
    /// at the first asking, as only pictures drawn turned need it.
    /// </summary>
    public float ShownRadius => _shownRadius ??= FindShownRadius();

    /// <summary>When the cache last handed this out.</summary>
    public long LastUse { get; set; }

    public static Texture Decode(ReadOnlySpan<byte> encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data) ?? throw new ContentException("A sprite's picture cannot be decoded.");
        using var bitmap = NewBitmap(new Vector2(codec.Info.Width, codec.Info.Height), codec.Info.IsOpaque);
        codec.GetPixels(bitmap.Info, bitmap.GetPixels());
        return new Texture(bitmap);
    }

    /// <param name="crew">Shares a large painting out in bands of rows; null paints it on the calling thread.</param>
    public static Texture Paint(Vector2 size, bool isOpaque, Action<SKCanvas> paint, DrawingCrew? crew = null)
    {
        using var bitmap = NewBitmap(size, isOpaque);
        long pixels = (long)bitmap.Width * bitmap.Height;
        int bands = Math.Min(bitmap.Height / FewestRowsInBand, (crew?.Size ?? 1) * BandsPerThread);
        if (crew is null || bands < 2 || pixels < FewestPixelsToShare)
        {
            PaintRows(bitmap, 0, bitmap.Height, paint);
        }
        else
        {
            // Every band paints with the same matrix and only clips it, so each pixel is sampled just as one painting samples it.
            int wanted = (int)Math.Min(pixels / FewestPixelsToShare, crew.Size);
            crew.Run(bands, (_, band) => PaintRows(bitmap, bitmap.Height * band / bands, bitmap.Height * (band + 1) / bands, paint), wanted);
        }

        return new Texture(bitmap);
    }

    public Texture Halved()
    {
        var size = Vector2.Round(Size / 2f, MidpointRounding.AwayFromZero);
        return Paint(size, IsOpaque, canvas => canvas.DrawImage(Image, SKRect.Create(size.X, size.Y), Smooth));
    }

    /// <summary>The picture laid upright over the unit square, y up.</summary>
    public SKShader Shader(TextureWrap wrap)
    {
        var mode = wrap switch
        {
            TextureWrap.Repeat => SKShaderTileMode.Repeat,
            TextureWrap.Clamp => SKShaderTileMode.Clamp,
            _ => SKShaderTileMode.Decal,
        };
        var toUnitSquare = SKMatrix.CreateScaleTranslation(1f / Size.X, -1f / Size.Y, 0f, 1f);
        lock (_shaders)
        {
            return _shaders[(int)wrap] ??= Image.ToShader(mode, mode, Smooth, toUnitSquare);
        }
    }

    public void Dispose()
    {
        Array.ForEach(_shaders, static shader => shader?.Dispose());
        Image.Dispose();
    }

    private unsafe int[] FindClearReach()
    {
        var (width, height) = ((int)Size.X, (int)Size.Y);
        int across = CellsAcross;
        int down = (height >> CellShift) + 1;
        var shows = new bool[across * down];
        uint* pixels = (uint*)Pixels;
        int wholeCells = width >> CellShift;
        for (int row = 0; row < height; row++)
        {
            uint* rowPixels = pixels + ((long)row * width);
            int cellRow = (row >> CellShift) * across;

            // Premultiplied, so a pixel that shows nothing is all zero; a square's row is one vector.
            for (int cell = 0; cell < wholeCells; cell++)
            {
                if (!shows[cellRow + cell] && Vector256.Load(rowPixels + (cell << CellShift)) != Vector256<uint>.Zero)
                {
                    shows[cellRow + cell] = true;
                }
            }

            for (int column = wholeCells << CellShift; column < width; column++)
            {
                shows[cellRow + wholeCells] |= rowPixels[column] != 0;
            }
        }

        // Two sweeps, each taking one more than the nearest distance of the neighbours that it has already passed, find how far
        // every square lies from the nearest that is read.
        const int Unreached = int.MaxValue / 2;
        var reach = new int[across * down];
        for (int y = 0; y < down; y++)
        {
            for (int x = 0; x < across; x++)
            {
                bool right = x + 1 < across, below = y + 1 < down;
                int at = (y * across) + x;
                bool isRead = shows[at] || (right && shows[at + 1]) || (below && shows[at + across]) || (right && below && shows[at + across + 1]);
                reach[at] = isRead ? 0 : Math.Min(Math.Min(Reach(x - 1, y), Reach(x - 1, y - 1)), Math.Min(Reach(x, y - 1), Reach(x + 1, y - 1)));
            }
        }

        for (int y = down - 1; y >= 0; y--)
        {
            for (int x = across - 1; x >= 0; x--)
            {
                int at = (y * across) + x;
                reach[at] = Math.Min(reach[at], Math.Min(Math.Min(Reach(x + 1, y), Reach(x + 1, y + 1)), Math.Min(Reach(x, y + 1), Reach(x - 1, y + 1))));
            }
        }

        return reach;

        // One more than a neighbour's distance; beyond the edge, where no square is read.
        int Reach(int x, int y) => x >= 0 && x < across && y >= 0 && y < down ? reach[(y * across) + x] + 1 : Unreached;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private unsafe byte[] FindGreys()
    {
        var (width, height) = ((int)Size.X, (int)Size.Y);
        if (width < 2)
        {
            return [];
        }

        var pixels = new ReadOnlySpan<uint>((void*)Pixels, width * height);
        int whole = pixels.Length - (pixels.Length % Vector256<uint>.Count);
        var spread = Vector256.Create(0x01010101u);
        for (int at = 0; at < whole; at += Vector256<uint>.Count)
        {
            var block = Vector256.Create(pixels.Slice(at, Vector256<uint>.Count));
            if (((block >>> 24) * spread) != block)
            {
                return [];
            }
        }

        for (int at = whole; at < pixels.Length; at++)
        {
            if ((pixels[at] >> 24) * 0x01010101u != pixels[at])
            {
                return [];
            }
        }

        // Four bytes are read from a row's last but one pixel, so the last row's reach two past the picture.
        const int Overreach = 2;
        var greys = new byte[pixels.Length + Overreach];
        for (int at = 0; at < pixels.Length; at++)
        {
            greys[at] = (byte)(pixels[at] >> 24);
        }

        return greys;
    }

    // Found once for each large picture, in the frame that first lays it: unoptimised at first, as such a rare call is, the
    // search of a window-sized picture took several times as long as this loop does.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private unsafe int[] FindOpaqueRuns()
    {
        var (width, height) = ((int)Size.X, (int)Size.Y);
        var runs = new int[2 * height];
        int middle = width / 2;
        var opaque = Vector256.Create(Opaque);
        for (int row = 0; row < height; row++)
        {
            uint* pixels = (uint*)Pixels + ((long)row * width);
            if (width > 0 && pixels[middle] >= Opaque)
            {
                // Eight pixels at a time while all are opaque, then one at a time.
                var (left, right) = (middle, middle);
                while (left >= Vector256<uint>.Count && Vector256.GreaterThanOrEqualAll(Vector256.Load(pixels + left - Vector256<uint>.Count), opaque))
                {
                    left -= Vector256<uint>.Count;
                }

                while (left > 0 && pixels[left - 1] >= Opaque)
                {
                    left--;
                }

                while (right <= width - Vector256<uint>.Count && Vector256.GreaterThanOrEqualAll(Vector256.Load(pixels + right), opaque))
                {
                    right += Vector256<uint>.Count;
                }

                while (right < width && pixels[right] >= Opaque)
                {
                    right++;
                }

                (runs[2 * row], runs[(2 * row) + 1]) = (left, right);
            }
        }

        return runs;
    }

    // A run shorter than this hides too little to be worth keeping apart.
    private const int FewestSpanPixels = 16;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private unsafe int[] FindOpaqueSpans()
    {
        var (width, height) = ((int)Size.X, (int)Size.Y);
        var spans = new int[2 * SpansInRow * height];
        var opaque = Vector256.Create(Opaque);
        const int Lanes = 8;
        for (int row = 0; row < height; row++)
        {
            uint* pixels = (uint*)Pixels + ((long)row * width);
            var kept = spans.AsSpan(2 * SpansInRow * row, 2 * SpansInRow);
            int count = 0;
            for (int column = 0; column < width;)
            {
                while (column <= width - Lanes && !Vector256.GreaterThanOrEqualAny(Vector256.Load(pixels + column), opaque))
                {
                    column += Lanes;
                }

                while (column < width && pixels[column] < Opaque)
                {
                    column++;
                }

                int first = column;
                while (column <= width - Lanes && Vector256.GreaterThanOrEqualAll(Vector256.Load(pixels + column), opaque))
                {
                    column += Lanes;
                }

                while (column < width && pixels[column] >= Opaque)
                {
                    column++;
                }

                if (column - first >= FewestSpanPixels)
                {
                    count = Keep(kept, count, first, column);
                }
            }
        }

        return spans;

        // Keeps the longest runs in order from the left: a run longer than the shortest kept takes its place once all are taken.
        static int Keep(Span<int> kept, int count, int first, int after)
        {
            if (count == SpansInRow)
            {
                int shortest = 0;
                for (int at = 1; at < count; at++)
                {
                    if (kept[(2 * at) + 1] - kept[2 * at] < kept[(2 * shortest) + 1] - kept[2 * shortest])
                    {
                        shortest = at;
                    }
                }

                if (after - first <= kept[(2 * shortest) + 1] - kept[2 * shortest])
                {
                    return count;
                }

                kept[(2 * (shortest + 1))..(2 * count)].CopyTo(kept[(2 * shortest)..]);
                count--;
            }

            (kept[2 * count], kept[(2 * count) + 1]) = (first, after);
            return count + 1;
        }
    }

    // Found once for each large picture, in the frame that first lays it. Clear gaps narrower than a few blocks are not
    // worth passing over, and of more runs than are kept, those with the narrowest gaps between them are joined.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private unsafe int[] FindShownSpans()
    {
        const int Lanes = 8;
        const int NarrowestGap = 4 * Lanes;
        var (width, height) = ((int)Size.X, (int)Size.Y);
        var spans = new int[2 * SpansInRow * height];
        var runs = new List<(int First, int After)>();
        for (int row = 0; row < height; row++)
        {
            uint* pixels = (uint*)Pixels + ((long)row * width);
            runs.Clear();
            for (int column = 0; column < width;)
            {
                while (column <= width - Lanes && Vector256.Load(pixels + column) == Vector256<uint>.Zero)
                {
                    column += Lanes;
                }

                while (column < width && pixels[column] == 0)
                {
                    column++;
                }

                if (column == width)
                {
                    break;
                }

                // A run ends only at a gap as wide as is worth passing over, or one that reaches the row's end, so that a block
                // laid from inside a run never reaches into the next.
                int first = column;
                while (column < width)
                {
                    int clear = new ReadOnlySpan<uint>(pixels + column, width - column).IndexOf(0u);
                    column = clear < 0 ? width : column + clear;
                    int gap = column == width ? 0 : new ReadOnlySpan<uint>(pixels + column, width - column).IndexOfAnyExcept(0u);
                    if (gap < 0 || gap >= NarrowestGap)
                    {
                        break;
                    }

                    column += gap;
                }

                runs.Add((first, column));
            }

            while (runs.Count > SpansInRow)
            {
                int narrowest = 0;
                for (int at = 1; at < runs.Count - 1; at++)
                {
                    narrowest = runs[at + 1].First - runs[at].After < runs[narrowest + 1].First - runs[narrowest].After ? at : narrowest;
                }

                runs[narrowest] = (runs[narrowest].First, runs[narrowest + 1].After);
                runs.RemoveAt(narrowest + 1);
            }

            for (int at = 0; at < runs.Count; at++)
            {
                (spans[(2 * SpansInRow * row) + (2 * at)], spans[(2 * SpansInRow * row) + (2 * at) + 1]) = runs[at];
            }
        }

        return spans;

    }

    private unsafe float FindShownRadius()
    {
        var (width, height) = ((int)Size.X, (int)Size.Y);
        var middle = Size / 2f;
        float farthest = -1f;
        for (int row = 0; row < height; row++)
        {
            // Premultiplied, so a pixel that shows nothing is all zero.
            var pixels = new ReadOnlySpan<uint>((uint*)Pixels + ((long)row * width), width);
            int first = IsOpaque ? 0 : pixels.IndexOfAnyExcept(0u);
            if (first >= 0)
            {
                int last = IsOpaque ? width - 1 : pixels.LastIndexOfAnyExcept(0u);
                float across = MathF.Max(MathF.Abs(first + 0.5f - middle.X), MathF.Abs(last + 0.5f - middle.X));
                farthest = MathF.Max(farthest, float.Hypot(across, row + 0.5f - middle.Y));
            }
        }

        return farthest;
    }

    private static void PaintRows(SKBitmap bitmap, int top, int bottom, Action<SKCanvas> paint)
    {
        using var canvas = new SKCanvas(bitmap);
        canvas.ClipRect(new SKRect(0, top, bitmap.Width, bottom));
        canvas.Clear();
        paint(canvas);
    }

    private static SKBitmap NewBitmap(Vector2 size, bool isOpaque) =>
        new((int)size.X, (int)size.Y, SKImageInfo.PlatformColorType, isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
}
