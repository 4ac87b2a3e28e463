using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Carrom.Engine;

/// <summary>
/// Lays one job's rows down in the surface's memory, eight pixels at a time, each pixel worked out alone from what lies under
/// it, so that bands of rows can be laid side by side. Skia's raster path takes about 20 ns a pixel for anything turned,
/// tinted or additive, so that one wheel or glow would cost a whole frame.
/// </summary>
internal readonly unsafe struct RowKernels(uint* surface, int stride)
{
    private const int Lanes = 8;

    // How many pixels side by side of each row a block's samples may read from, to be read along the rows.
    private const int RowPixelsRead = 2 * Lanes;

    // A shorter opaque run is laid in the blocks around it.
    private const int FewestCopiedPixels = 4 * Lanes;

    // Keeps a hard edge that runs through the centres of pixels from half covering them.
    private const float PixelCentre = 0.501f;

    private const int CellSide = 1 << Texture.CellShift;

    // How far, in texture pixels, rounding can move a sample's first pixel past where the picture's own mapping puts it: a
    // pixel for cutting down, and for single floats a few of their steps at the largest place that a row works out.
    private const float RoundingTexels = 2f;
    private const float FloatSteps = 1e-6f;

    /// <summary>
    /// Blends each of eight samples from the four pixels around it. The sampler for any picture reads every pixel alone;
    /// <paramref name="alongRows"/> lets a block whose samples lie on two rows each way, and in sixteen pixels side by side,
    /// read those rows at once and shuffle the pixels into place, as a picture turned a little and kept near its size is read:
    /// the same pixels, without waiting on a gather of each.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static PixelBlock Sample(
        uint* texels,
        int texelsAcross,
        (Vector256<int> First, Vector256<int> Second, Vector256<int> Share) atX,
        (Vector256<int> First, Vector256<int> Second, Vector256<int> Share) atY,
        bool alongRows)
    {
        var (left, right, shareX) = atX;
        var (top, bottom, shareY) = atY;
        if (!alongRows || !TryReadAlongRows(texels, texelsAcross, atX, atY, out var upperLeft, out var upperRight, out var lowerLeft, out var lowerRight))
        {
            (top, bottom) = (top * texelsAcross, bottom * texelsAcross);
            (upperLeft, upperRight) = (Gather(texels, top + left), Gather(texels, top + right));
            (lowerLeft, lowerRight) = (Gather(texels, bottom + left), Gather(texels, bottom + right));
        }

        var upper = PixelBlock.Lerp(PixelBlock.Unpack(upperLeft), PixelBlock.Unpack(upperRight), shareX);
        var lower = PixelBlock.Lerp(PixelBlock.Unpack(lowerLeft), PixelBlock.Unpack(lowerRight), shareX);
        return PixelBlock.Lerp(upper, lower, shareY);
    }

    // Reads the four pixels around each sample where the processor can shuffle sixteen pixels of two rows at once, and all
    // lie on two rows each way and in sixteen pixels side by side: the left pixels and the right ones of a row pair come out
    // of one shuffle.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool TryReadAlongRows(
        uint* texels,
        int texelsAcross,
        (Vector256<int> First, Vector256<int> Second, Vector256<int> Share) atX,
        (Vector256<int> First, Vector256<int> Second, Vector256<int> Share) atY,
        out Vector256<uint> upperLeft,
        out Vector256<uint> upperRight,
        out Vector256<uint> lowerLeft,
        out Vector256<uint> lowerRight)
    {
        (upperLeft, upperRight, lowerLeft, lowerRight) = (default, default, default, default);
        if (!Avx512F.IsSupported)
        {
            return false;
        }

        var (left, right, _) = atX;
        var (top, bottom, _) = atY;
        var (upperFirst, upperSecond) = RowsRead(top);
        var (lowerFirst, lowerSecond) = RowsRead(bottom);
        int from = Math.Min(Math.Min(left.ToScalar(), left.GetElement(Lanes - 1)), texelsAcross - RowPixelsRead);
        var places = Vector512.Create(left, right) - Vector512.Create(from);
        var (upperSeconds, lowerSeconds) = (Vector256.Equals(top, Vector256.Create(upperSecond)), Vector256.Equals(bottom, Vector256.Create(lowerSecond)));
        var onTwoRows = (upperSeconds | Vector256.Equals(top, Vector256.Create(upperFirst))) & (lowerSeconds | Vector256.Equals(bottom, Vector256.Create(lowerFirst)));
        if (from < 0 || (places.AsUInt32() >>> 4) != Vector512<uint>.Zero || onTwoRows != Vector256<int>.AllBitsSet)
        {
            return false;
        }

        uint* atFrom = texels + from;
        var second = Vector512.Create((uint)RowPixelsRead);
        var upper = Avx512F.PermuteVar16x32x2(
            Vector512.Load(atFrom + (upperFirst * texelsAcross)),
            places.AsUInt32() | (Vector512.Create(upperSeconds, upperSeconds).AsUInt32() & second),
            Vector512.Load(atFrom + (upperSecond * texelsAcross)));
        var lower = Avx512F.PermuteVar16x32x2(
            Vector512.Load(atFrom + (lowerFirst * texelsAcross)),
            places.AsUInt32() | (Vector512.Create(lowerSeconds, lowerSeconds).AsUInt32() & second),
            Vector512.Load(atFrom + (lowerSecond * texelsAcross)));
        (upperLeft, upperRight, lowerLeft, lowerRight) = (upper.GetLower(), upper.GetUpper(), lower.GetLower(), lower.GetUpper());
        return true;
    }

    // The rows that a block's first and last samples read, the fewer first.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (int, int) RowsRead(Vector256<int> rows)
    {
        var (first, last) = (rows.ToScalar(), rows.GetElement(Lanes - 1));
        return (Math.Min(first, last), Math.Max(first, last));
    }

    /// <summary>
    /// <see cref="Sample"/> for a picture of white light from its <see cref="Texture.Greys"/>, to the bit: where the four channels
    /// of every pixel are equal, so are the four worked out of them, so one is worked out for all. One read of four bytes brings
    /// a sample's pixel and its right-hand neighbour; where a side's pixel is the last, whose neighbour is itself, the pair
    /// read is the one before it, wholly the second. Only for a side that does not repeat, of more than one pixel.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static PixelBlock SampleGreys(
        byte* greys,
        int texelsAcross,
        (Vector256<int> First, Vector256<int> Second, Vector256<int> Share) atX,
        (Vector256<int> First, Vector256<int> Second, Vector256<int> Share) atY)
    {
        var (left, _, shareX) = atX;
        var (top, bottom, shareY) = atY;
        var (whole, half) = (Vector256.Create(256), Vector256.Create(128));
        var atLast = Vector256.Equals(left, Vector256.Create(texelsAcross - 1));
        var pairStart = left + atLast;
        shareX = Vector256.ConditionalSelect(atLast, whole, shareX);

        // Each pair's two bytes spread to the halves of its lane, and each lane's two shares beside them, kept and taken.
        var (sharesX, sharesY) = (((whole - shareX) | (shareX << 16)).AsInt16(), ((whole - shareY) | (shareY << 16)).AsInt16());
        var spread = Vector256.Create(0x80018000u, 0x80058004u, 0x80098008u, 0x800D800Cu, 0x80018000u, 0x80058004u, 0x80098008u, 0x800D800Cu).AsByte();
        var upperPair = Avx2.Shuffle(Avx2.GatherVector256((int*)greys, (top * texelsAcross) + pairStart, 1).AsByte(), spread);
        var lowerPair = Avx2.Shuffle(Avx2.GatherVector256((int*)greys, (bottom * texelsAcross) + pairStart, 1).AsByte(), spread);
        var upper = (Avx2.MultiplyAddAdjacent(upperPair.AsInt16(), sharesX) + half) >>> 8;
        var lower = (Avx2.MultiplyAddAdjacent(lowerPair.AsInt16(), sharesX) + half) >>> 8;
        var grey = (Avx2.MultiplyAddAdjacent((upper | (lower << 16)).AsInt16(), sharesY) + half) >>> 8;
        var channels = (grey | (grey << 16)).AsUInt16();
        return new PixelBlock(channels, channels);
    }

    /// <summary>Where a block's eight pixels lie along both sides of the picture, and how much of each it covers, in 256ths.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector256<float> X, Vector256<float> Y, Vector256<int> Coverage) Cover(
        int column, Vector2 start, Matrix3x2 toLocal, (TexelAxis X, TexelAxis Y) axes, Vector2 edgeSharpness)
    {
        var columns = Vector256.ConvertToSingle(Vector256.Create(column) + Vector256<int>.Indices);
        var x = (columns * toLocal.M11) + Vector256.Create(start.X);
        var y = (columns * toLocal.M12) + Vector256.Create(start.Y);
        var covered = axes.X.Coverage(x, edgeSharpness.X) * axes.Y.Coverage(y, edgeSharpness.Y);
        return (x, y, Vector256.ConvertToInt32Native(covered * 256f));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Gather(uint* texels, Vector256<int> places) => Avx2.GatherVector256(texels, places, sizeof(uint));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static PixelBlock Fetch(uint* texels, Vector256<int> places) => PixelBlock.Unpack(Gather(texels, places));

    /// <summary>True where all eight samples read only pixels that show nothing, and so would leave the surface as it is.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool AllClear(int* reach, int cellsAcross, Vector256<int> left, Vector256<int> top) =>
        !Vector256.EqualsAny(Avx2.GatherVector256(reach, ((top >> Texture.CellShift) * cellsAcross) + (left >> Texture.CellShift), sizeof(int)), Vector256<int>.Zero);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> FirstLanes(int count) => Vector256.LessThan(Vector256<int>.Indices, Vector256.Create(count)).AsUInt32();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Load(uint* at, int count) => count >= Lanes ? Vector256.Load(at) : Avx2.MaskLoad(at, FirstLanes(count));

    // Masked stores cost several times a plain one on some processors, so only a row's last, partial block pays for one.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Store(uint* at, int count, Vector256<uint> pixels)
    {
        if (count >= Lanes)
        {
            Vector256.Store(pixels, at);
        }
        else
        {
            Avx2.MaskStore(at, FirstLanes(count), pixels);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Put(int column, int row, int count, PixelBlock color, bool greyscale)
    {
        uint* target = surface + (row * stride) + column;
        var shown = greyscale ? color.Greyed() : color;
        Store(target, count, shown.Over(Load(target, count)));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void CopyRows(in RasterJob job, int top, int bottom, int left, int right)
    {
        var (place, tint) = (job.Place, job.Tint);
        for (int row = top; row < bottom; row++)
        {
            uint* texels = (uint*)job.Texture!.Pixels + ((row - place.Top) * place.Width) - place.Left;
            for (int column = left; column < right; column += Lanes)
            {
                // Clear pixels, tinted or greyed, leave the surface as it is.
                var pixels = Load(texels + column, right - column);
                if (pixels != Vector256<uint>.Zero)
                {
                    Put(column, row, right - column, PixelBlock.Unpack(pixels).Times(tint), job.Greyscale);
                }
            }
        }
    }

    // What lies behind keeps (256 - alpha) 256ths of each channel, cut down, not rounded; opaque pixels replace it. Where the
    // picture says which runs of a row show anything, only those are read, and where it says which are wholly opaque, those
    // are copied.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void LayRows(in RasterJob job, int top, int bottom, int left, int right)
    {
        var place = job.Place;
        for (int row = top; row < bottom; row++)
        {
            uint* texels = (uint*)job.Texture!.Pixels + ((row - place.Top) * place.Width) - place.Left;
            uint* target = surface + (row * stride);
            var opaque = job.OpaqueSpans is { } found ? found.AsSpan(2 * Texture.SpansInRow * (row - place.Top), 2 * Texture.SpansInRow) : default;
            if (job.ShownSpans is not { } spans)
            {
                LayRunCopyingOpaque(texels, target, (left, right), right, opaque, place.Left);
                continue;
            }

            var runs = spans.AsSpan(2 * Texture.SpansInRow * (row - place.Top), 2 * Texture.SpansInRow);
            for (int at = 0; at < Texture.SpansInRow && runs[2 * at] < runs[(2 * at) + 1]; at++)
            {
                var run = (Math.Max(left, place.Left + runs[2 * at]), Math.Min(right, place.Left + runs[(2 * at) + 1]));
                LayRunCopyingOpaque(texels, target, run, right, opaque, place.Left);
            }
        }
    }

    // An opaque pixel laid down is the picture's own, whatever lies behind, so the wholly opaque runs of a row within the
    // columns given are copied as they are, which reads and writes memory faster than laying them in blocks. The blocks laid
    // before such a run may reach into it and write there what the copy writes.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void LayRunCopyingOpaque(uint* texels, uint* target, (int From, int To) run, int right, ReadOnlySpan<int> opaque, int placeLeft)
    {
        var (from, to) = run;
        for (int at = 0; 2 * at < opaque.Length && opaque[2 * at] < opaque[(2 * at) + 1] && from < to; at++)
        {
            int first = Math.Max(from, placeLeft + opaque[2 * at]), after = Math.Min(to, placeLeft + opaque[(2 * at) + 1]);
            if (after - first >= FewestCopiedPixels)
            {
                LayRun(texels, target, from, first, right);
                long bytes = (long)(after - first) * sizeof(uint);
                Buffer.MemoryCopy(texels + first, target + first, bytes, bytes);
                from = after;
            }
        }

        LayRun(texels, target, from, to, right);
    }

    // Lays the blocks that start from one column up to another; a block reaches on as far as the row does, where the picture
    // shows nothing and so leaves the surface as it is.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void LayRun(uint* texels, uint* target, int from, int to, int right)
    {
        var (lowChannels, whole, opaque) = (Vector256.Create(0x00FF00FFu).AsUInt16(), Vector256.Create(256u), Vector256.Create(0xFF000000u));
        for (int column = from; column < to; column += Lanes)
        {
            int count = right - column;
            var pixels = Load(texels + column, count);
            if (pixels == Vector256<uint>.Zero)
            {
                continue;
            }

            var laid = pixels;
            if (!Vector256.EqualsAll(pixels & opaque, opaque))
            {
                var behind = Load(target + column, count).AsUInt16();
                var keeps = whole - (pixels >>> 24);
                var keepsBoth = (keeps | (keeps << 16)).AsUInt16();
                var blueRed = ((behind & lowChannels) * keepsBoth) >>> 8;
                var greenAlpha = Vector256.AndNot((behind >>> 8) * keepsBoth, lowChannels);
                laid = pixels + (blueRed | greenAlpha).AsUInt32();
            }

            Store(target + column, count, laid);
        }
    }

    // What lies behind keeps (256 - alpha) 256ths of each channel, cut down, under the colour premultiplied and rounded.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillColorRows(in RasterJob job, int top, int bottom, int left, int right)
    {
        uint color = job.Color;
        if (color >> 24 == byte.MaxValue)
        {
            for (int row = top; row < bottom; row++)
            {
                new Span<uint>(surface + (row * stride) + left, right - left).Fill(color);
            }

            return;
        }

        var (lowChannels, keeps) = (Vector256.Create(0x00FF00FFu).AsUInt16(), Vector256.Create((ushort)(256 - (color >> 24))));
        var colorBlueRed = Vector256.Create(color).AsUInt16() & lowChannels;
        var colorGreenAlpha = Vector256.Create(color).AsUInt16() >>> 8;
        for (int row = top; row < bottom; row++)
        {
            uint* target = surface + (row * stride);
            for (int column = left; column < right; column += Lanes)
            {
                int count = right - column;
                var behind = Load(target + column, count).AsUInt16();
                var blueRed = colorBlueRed + (((behind & lowChannels) * keeps) >>> 8);
                var greenAlpha = colorGreenAlpha + (((behind >>> 8) * keeps) >>> 8);
                var laid = (blueRed | (greenAlpha << 8)).AsUInt32();
                Store(target + column, count, laid);
            }
        }
    }

    /// <summary>Samples a picture, turned, stretched or sliced, over the rows and columns given.</summary>
    public void FillRows(in RasterJob job, int top, int bottom, int left, int right)
    {
        if (job.Axes.X.IsPlain && job.Axes.Y.IsPlain)
        {
            FillPlainRows(job, top, bottom, left, right);
        }
        else if (job.ToLocal.M12 == 0f && right - left <= MostBlendedColumns)
        {
            FillLevelRows(job, top, bottom, left, right);
        }
        else
        {
            FillAnyRows(job, top, bottom, left, right);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void FillAnyRows(in RasterJob job, int top, int bottom, int left, int right)
    {
        var ((across, down), toLocal, edgeSharpness, tint) = (job.Axes, job.ToLocal, job.EdgeSharpness, job.Tint);
        uint* texels = (uint*)job.Texture!.Pixels;
        int cellsAcross = job.Texture!.CellsAcross;
        fixed (int* reach = job.ClearReach)
        {
            for (int row = top; row < bottom; row++)
            {
                var start = Vector2.Transform(new Vector2(PixelCentre, row + PixelCentre), toLocal);
                for (int column = left; column < right; column += Lanes)
                {
                    var (x, y, coverage) = Cover(column, start, toLocal, (across, down), edgeSharpness);
                    if (coverage == Vector256<int>.Zero)
                    {
                        continue;
                    }

                    var (atX, atY) = (across.Locate(x), down.Locate(y));
                    if (reach != null && AllClear(reach, cellsAcross, atX.First, atY.First))
                    {
                        continue;
                    }

                    var color = Sample(texels, across.Texels, atX, atY, alongRows: false).Times(tint).Times(coverage);
                    Put(column, row, right - column, color, job.Greyscale);
                }
            }
        }
    }

    // The widest run of columns whose blends along two rows of texture pixels, and where each column reads them, are kept on
    // the stack: those of a portrait 4K window, or of a landscape one across, take 96 KB at most.
    private const int MostBlendedColumns = 4096;

    /// <summary>
    /// <see cref="FillAnyRows"/> for a picture whose sides along the surface's rows stay level, such as a sliced button that
    /// grows and shrinks, to the bit: every column of a row reads the same two rows of texture pixels, so the blend of each
    /// such row across the columns is worked out once and serves every surface row that reads it, and a block whose two
    /// blends show nothing is passed over, as it leaves the surface as it is.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void FillLevelRows(in RasterJob job, int top, int bottom, int left, int right)
    {
        var ((across, down), toLocal, edgeSharpness, tint) = (job.Axes, job.ToLocal, job.EdgeSharpness, job.Tint);
        int blocks = (right - left + Lanes - 1) / Lanes;
        if (blocks <= 0)
        {
            return;
        }

        // Where each column reads along a texture row and how much it covers across, both of which hold for the place where the
        // rows start, which a level picture mostly shares with every row; two texture rows blended across the columns, and
        // which texture row each holds.
        var reads = stackalloc Vector256<int>[3 * blocks];
        var coveredAcross = stackalloc Vector256<float>[blocks];
        var blendedRows = stackalloc Vector256<uint>[2 * blocks];
        var blends = new LevelBlends((uint*)job.Texture!.Pixels, across.Texels, reads, blendedRows, blocks);
        bool isTinted = tint != PixelBlock.Untinted;
        var wholly = Vector256.Create(256);
        float readsStart = float.NaN;
        var firstColumns = Vector256.ConvertToSingle(Vector256.Create(left) + Vector256<int>.Indices);
        for (int row = top; row < bottom; row++)
        {
            var start = Vector2.Transform(new Vector2(PixelCentre, row + PixelCentre), toLocal);
            var y = (firstColumns * toLocal.M12) + Vector256.Create(start.Y);
            var coveredDown = down.Coverage(y, edgeSharpness.Y);
            if (coveredDown == Vector256<float>.Zero)
            {
                continue;
            }

            if (BitConverter.SingleToInt32Bits(start.X) != BitConverter.SingleToInt32Bits(readsStart))
            {
                readsStart = start.X;
                blends.Forget();
                for (int block = 0; block < blocks; block++)
                {
                    var columns = Vector256.ConvertToSingle(Vector256.Create(left + (block * Lanes)) + Vector256<int>.Indices);
                    var x = (columns * toLocal.M11) + Vector256.Create(start.X);
                    coveredAcross[block] = across.Coverage(x, edgeSharpness.X);
                    (reads[3 * block], reads[(3 * block) + 1], reads[(3 * block) + 2]) = across.Locate(x);
                }
            }

            var (upperRow, lowerRow, shareY) = down.Locate(y);
            int upper = upperRow.ToScalar(), lower = lowerRow.ToScalar();
            var above = blends.Of(upper, lower);
            var below = blends.Of(lower, upper);
            for (int block = 0; block < blocks; block++)
            {
                var covered = Vector256.ConvertToInt32Native(coveredAcross[block] * coveredDown * 256f);
                if (covered == Vector256<int>.Zero || (above[block] | below[block]) == Vector256<uint>.Zero)
                {
                    continue;
                }

                var color = PixelBlock.Lerp(PixelBlock.Unpack(above[block]), PixelBlock.Unpack(below[block]), shareY);
                color = isTinted ? color.Times(tint) : color;
                color = covered == wholly ? color : color.Times(covered);
                int column = left + (block * Lanes);
                Put(column, row, right - column, color, job.Greyscale);
            }
        }
    }

    /// <summary>
    /// Rows of a texture blended across the columns of a level picture, as sampling blends the two rows around each place,
    /// two at a time: each texture row is blended once for all the surface rows that read it.
    /// </summary>
    private unsafe struct LevelBlends(uint* texels, int texelsAcross, Vector256<int>* reads, Vector256<uint>* rows, int blocks)
    {
        private (int First, int Second) _held = (-1, -1);

        /// <summary>Takes every row as not yet blended, as where the columns read the texture changed.</summary>
        public void Forget() => _held = (-1, -1);

        /// <summary>A texture row's blends, made where they are not at hand in the slot that does not hold the other row wanted.</summary>
        public Vector256<uint>* Of(int texelRow, int otherRow)
        {
            if (_held.First == texelRow)
            {
                return rows;
            }

            if (_held.Second == texelRow)
            {
                return rows + blocks;
            }

            bool intoFirst = _held.First != otherRow;
            var into = intoFirst ? rows : rows + blocks;
            _held = intoFirst ? (texelRow, _held.Second) : (_held.First, texelRow);
            uint* rowTexels = texels + (texelRow * texelsAcross);
            for (int block = 0; block < blocks; block++)
            {
                var (first, second, share) = (reads[3 * block], reads[(3 * block) + 1], reads[(3 * block) + 2]);
                into[block] = PixelBlock.Lerp(FetchAlong(rowTexels, texelsAcross, first), FetchAlong(rowTexels, texelsAcross, second), share).Packed();
            }

            return into;
        }

        // A picture grown on the surface reads a block's pixels from a few texture pixels side by side: those are loaded at once
        // and shuffled into place, which a gather takes several times as long to do.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static PixelBlock FetchAlong(uint* rowTexels, int texelsAcross, Vector256<int> places)
        {
            int from = places.ToScalar();
            var within = places - Vector256.Create(from);
            if (from + Lanes <= texelsAcross && (within.AsUInt32() >>> 3) == Vector256<uint>.Zero)
            {
                return PixelBlock.Unpack(Avx2.PermuteVar8x32(Vector256.Load(rowTexels + from), within.AsUInt32()));
            }

            return Fetch(rowTexels, places);
        }
    }

    /// <summary>
    /// <see cref="FillAnyRows"/> for a picture stretched straight over its rectangle, to the bit, with less work for each
    /// block: each row starts and ends where the rectangle covers it, a run of clear squares is passed over as far as it
    /// reaches, a picture of white light is read from its greys, and a white tint or a whole coverage multiplies nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void FillPlainRows(in RasterJob job, int top, int bottom, int left, int right)
    {
        if (job.Greys != null)
        {
            if (HasWideBlocks && !job.Greyscale)
            {
                FillWideGreyRows(job, top, bottom, left, right);
            }
            else
            {
                FillGreyRows(job, top, bottom, left, right);
            }

            return;
        }

        var ((across, down), toLocal, edgeSharpness, tint) = (job.Axes, job.ToLocal, job.EdgeSharpness, job.Tint);
        uint* texels = (uint*)job.Texture!.Pixels;
        int cellsAcross = job.Texture!.CellsAcross;
        bool isTinted = tint != PixelBlock.Untinted;
        var wholly = Vector256.Create(256);
        var reaches = new ClearReaches(job);
        fixed (int* reach = job.ClearReach)
        {
            for (int row = top; row < bottom; row++)
            {
                var (start, from, end, rounding, clearBlockReach) = reaches.OfRow(row, left, right);
                for (int column = from; column < end; column += Lanes)
                {
                    var (x, y, coverage) = Cover(column, start, toLocal, (across, down), edgeSharpness);
                    if (coverage == Vector256<int>.Zero)
                    {
                        continue;
                    }

                    var (atX, atY) = (across.LocatePlain(x), down.LocatePlain(y));
                    if (reach != null)
                    {
                        // The first sample's square says how far the row runs through clear ones, and often that all eight are.
                        int clear = reach[((atY.First.ToScalar() >> Texture.CellShift) * cellsAcross) + (atX.First.ToScalar() >> Texture.CellShift)];
                        if (clear > 0 && (clear >= clearBlockReach || AllClear(reach, cellsAcross, atX.First, atY.First)))
                        {
                            column += reaches.ClearColumns(clear, rounding, right - column);
                            continue;
                        }
                    }

                    FetchAhead(texels, (across, down), x.ToScalar() + toLocal.M21, y.ToScalar() + toLocal.M22);

                    // Samples that all show nothing, such as those beside a ray's edge, leave the surface as it is.
                    var color = Sample(texels, across.Texels, atX, atY, alongRows: true);
                    if ((color.BlueRed | color.GreenAlpha) == Vector256<ushort>.Zero)
                    {
                        continue;
                    }

                    color = isTinted ? color.Times(tint) : color;
                    color = coverage == wholly ? color : color.Times(coverage);
                    Put(column, row, right - column, color, job.Greyscale);
                }
            }
        }
    }

    /// <summary>
    /// <see cref="FillPlainRows"/> for a picture of white light, read from its <see cref="Texture.Greys"/>, to the bit: a loop
    /// of its own, whose every value that holds along a row is worked out before the row and kept at hand, and which works out
    /// each block's samples with the same operations in the same order as the sampler for any picture.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void FillGreyRows(in RasterJob job, int top, int bottom, int left, int right)
    {
        var ((across, down), toLocal, edgeSharpness, tint) = (job.Axes, job.ToLocal, job.EdgeSharpness, job.Tint);
        bool isTinted = tint != PixelBlock.Untinted, greyscale = job.Greyscale;
        int cellsAcross = job.Texture!.CellsAcross, texelsAcross = across.Texels;
        var reaches = new ClearReaches(job);

        // Along both sides: where a place lies in the texture, and how much of a pixel there the picture covers.
        var (lengthX, lengthY) = (Vector256.Create(across.Length), Vector256.Create(down.Length));
        var (densityX, densityY) = (Vector256.Create(across.MiddleDensity), Vector256.Create(down.MiddleDensity));
        var (shiftX, shiftY) = (Vector256.Create(across.Shift - 0.5f), Vector256.Create(down.Shift - 0.5f));
        var (lastX, lastY) = (Vector256.Create(across.Texels - 1), Vector256.Create(down.Texels - 1));
        var (sharpX, sharpY) = (Vector256.Create(edgeSharpness.X), Vector256.Create(edgeSharpness.Y));
        var (stepX, stepY) = (Vector256.Create(toLocal.M11), Vector256.Create(toLocal.M12));
        var (halfPixel, wholly) = (Vector256.Create(0.5f), Vector256.Create(256));
        fixed (int* reach = job.ClearReach)
        fixed (byte* greys = job.Greys)
        {
            for (int row = top; row < bottom; row++)
            {
                var (start, from, end, rounding, clearBlockReach) = reaches.OfRow(row, left, right);
                var (startX, startY) = (Vector256.Create(start.X), Vector256.Create(start.Y));
                FetchRowAhead(row + 1 < bottom ? surface + ((row + 1) * stride) : null, from, end);
                for (int column = from; column < end; column += Lanes)
                {
                    var columns = Vector256.ConvertToSingle(Vector256.Create(column) + Vector256<int>.Indices);
                    var (x, y) = ((columns * stepX) + startX, (columns * stepY) + startY);
                    var covered = TexelAxis.Coverage(x, lengthX, sharpX) * TexelAxis.Coverage(y, lengthY, sharpY);
                    var coverage = Vector256.ConvertToInt32Native(covered * 256f);
                    if (coverage == Vector256<int>.Zero)
                    {
                        continue;
                    }

                    var atX = TexelAxis.LocatePlain(x, lengthX, densityX, shiftX, lastX);
                    var atY = TexelAxis.LocatePlain(y, lengthY, densityY, shiftY, lastY);
                    if (reach != null)
                    {
                        int clear = reach[((atY.First.ToScalar() >> Texture.CellShift) * cellsAcross) + (atX.First.ToScalar() >> Texture.CellShift)];
                        if (clear > 0 && (clear >= clearBlockReach || AllClear(reach, cellsAcross, atX.First, atY.First)))
                        {
                            column += reaches.ClearColumns(clear, rounding, right - column);
                            continue;
                        }
                    }

                    var color = SampleGreys(greys, texelsAcross, atX, atY);
                    if ((color.BlueRed | color.GreenAlpha) == Vector256<ushort>.Zero)
                    {
                        continue;
                    }

                    color = isTinted ? color.Times(tint) : color;
                    color = coverage == wholly ? color : color.Times(coverage);
                    Put(column, row, right - column, color, greyscale);
                }
            }
        }
    }

    // Where the processor has registers of sixteen pixels, a loop of white light takes two blocks at a step.
    private const int WideLanes = 2 * Lanes;

    internal static bool HasWideBlocks => Avx512BW.IsSupported;

    /// <summary>
    /// <see cref="FillGreyRows"/> sixteen pixels at a step, to the bit: every operation works each pixel out alone, so the
    /// same ones in the same order on wider registers give the same bytes, and a step's set-up and checks serve twice as many
    /// pixels. Not for a greyed picture.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void FillWideGreyRows(in RasterJob job, int top, int bottom, int left, int right)
    {
        var ((across, down), toLocal, edgeSharpness, tint) = (job.Axes, job.ToLocal, job.EdgeSharpness, job.Tint);
        bool isTinted = tint != PixelBlock.Untinted;
        int cellsAcross = job.Texture!.CellsAcross, texelsAcross = across.Texels;
        var reaches = new ClearReaches(job);
        var (lengthX, lengthY) = (Vector512.Create(across.Length), Vector512.Create(down.Length));
        var (densityX, densityY) = (Vector512.Create(across.MiddleDensity), Vector512.Create(down.MiddleDensity));
        var (shiftX, shiftY) = (Vector512.Create(across.Shift - 0.5f), Vector512.Create(down.Shift - 0.5f));
        var (lastX, lastY) = (Vector512.Create(across.Texels - 1), Vector512.Create(down.Texels - 1));
        var (sharpX, sharpY) = (Vector512.Create(edgeSharpness.X), Vector512.Create(edgeSharpness.Y));
        var (stepX, stepY) = (Vector512.Create(toLocal.M11), Vector512.Create(toLocal.M12));
        var wholly = Vector512.Create(256);
        var tints = new WidePixels(Vector512.Create(tint.BlueRed, tint.BlueRed), Vector512.Create(tint.GreenAlpha, tint.GreenAlpha));
        fixed (int* reach = job.ClearReach)
        fixed (byte* greys = job.Greys)
        {
            for (int row = top; row < bottom; row++)
            {
                var (start, from, end, rounding, clearBlockReach) = reaches.OfRow(row, left, right, WideLanes);
                var (startX, startY) = (Vector512.Create(start.X), Vector512.Create(start.Y));
                FetchRowAhead(row + 1 < bottom ? surface + ((row + 1) * stride) : null, from, end);
                for (int column = from; column < end; column += WideLanes)
                {
                    var columns = Vector512.ConvertToSingle(Vector512.Create(column) + Vector512<int>.Indices);
                    var (x, y) = ((columns * stepX) + startX, (columns * stepY) + startY);
                    var covered = WideCoverage(x, lengthX, sharpX) * WideCoverage(y, lengthY, sharpY);
                    var coverage = Vector512.ConvertToInt32Native(covered * 256f);
                    if (coverage == Vector512<int>.Zero)
                    {
                        continue;
                    }

                    var (leftX, shareX) = WideLocate(x, lengthX, densityX, shiftX, lastX);
                    var (topY, shareY) = WideLocate(y, lengthY, densityY, shiftY, lastY);
                    if (reach != null)
                    {
                        int clear = reach[((topY.ToScalar() >> Texture.CellShift) * cellsAcross) + (leftX.ToScalar() >> Texture.CellShift)];
                        if (clear > 0 && (clear >= clearBlockReach
                            || (AllClear(reach, cellsAcross, leftX.GetLower(), topY.GetLower()) && AllClear(reach, cellsAcross, leftX.GetUpper(), topY.GetUpper()))))
                        {
                            column += reaches.ClearColumns(clear, rounding, right - column, WideLanes);
                            continue;
                        }
                    }

                    var bottomY = Vector512.Min(topY + Vector512<int>.One, lastY);
                    var color = WideSampleGreys(greys, texelsAcross, (leftX, shareX), (topY, bottomY, shareY));
                    if ((color.BlueRed | color.GreenAlpha) == Vector512<ushort>.Zero)
                    {
                        continue;
                    }

                    color = isTinted ? color.Times(tints) : color;
                    color = coverage == wholly ? color : color.Times(WidePixels.ForBothChannels(coverage));
                    PutWide(column, row, right - column, color);
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector512<float> WideCoverage(Vector512<float> at, Vector512<float> length, Vector512<float> pixelsPerUnit) => Vector512.ClampNative(
        (Vector512.MinNative(at, length - at) * pixelsPerUnit) + Vector512.Create(0.5f),
        Vector512<float>.Zero,
        Vector512<float>.One);

    // The first pixel of each of sixteen places along a plain side and the second one's share, as TexelAxis.LocatePlain.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector512<int> First, Vector512<int> Share) WideLocate(
        Vector512<float> at, Vector512<float> length, Vector512<float> density, Vector512<float> shiftLessHalf, Vector512<int> last)
    {
        var inMiddle = Vector512.ClampNative(at, Vector512<float>.Zero, length);
        var texel = (inMiddle * density) + shiftLessHalf;
        var exact = Vector512.Max(Vector512.ConvertToInt32Native((texel * 256f) + Vector512.Create(0.5f)), Vector512<int>.Zero);
        return (Vector512.Min(exact >> 8, last), exact & Vector512.Create(0xFF));
    }

    // SampleGreys for sixteen samples: the processor gathers eight at a time, so each row's pairs come in two gathers.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static WidePixels WideSampleGreys(
        byte* greys, int texelsAcross, (Vector512<int> First, Vector512<int> Share) atX, (Vector512<int> First, Vector512<int> Second, Vector512<int> Share) atY)
    {
        var (left, shareX) = atX;
        var (top, bottom, shareY) = atY;
        var (whole, half) = (Vector512.Create(256), Vector512.Create(128));
        var atLast = Vector512.Equals(left, Vector512.Create(texelsAcross - 1));
        var pairStart = left + atLast;
        shareX = Vector512.ConditionalSelect(atLast, whole, shareX);
        var (sharesX, sharesY) = (((whole - shareX) | (shareX << 16)).AsInt16(), ((whole - shareY) | (shareY << 16)).AsInt16());
        var spread = Vector512.Create(0x80018000u, 0x80058004u, 0x80098008u, 0x800D800Cu, 0x80018000u, 0x80058004u, 0x80098008u, 0x800D800Cu,
            0x80018000u, 0x80058004u, 0x80098008u, 0x800D800Cu, 0x80018000u, 0x80058004u, 0x80098008u, 0x800D800Cu).AsByte();
        var upperPlaces = (top * texelsAcross) + pairStart;
        var lowerPlaces = (bottom * texelsAcross) + pairStart;
        var upperPairs = Vector512.Create(
            Avx2.GatherVector256((int*)greys, upperPlaces.GetLower(), 1), Avx2.GatherVector256((int*)greys, upperPlaces.GetUpper(), 1));
        var lowerPairs = Vector512.Create(
            Avx2.GatherVector256((int*)greys, lowerPlaces.GetLower(), 1), Avx2.GatherVector256((int*)greys, lowerPlaces.GetUpper(), 1));
        var upper = (Avx512BW.MultiplyAddAdjacent(Avx512BW.Shuffle(upperPairs.AsByte(), spread).AsInt16(), sharesX) + half) >>> 8;
        var lower = (Avx512BW.MultiplyAddAdjacent(Avx512BW.Shuffle(lowerPairs.AsByte(), spread).AsInt16(), sharesX) + half) >>> 8;
        var grey = (Avx512BW.MultiplyAddAdjacent((upper | (lower << 16)).AsInt16(), sharesY) + half) >>> 8;
        var channels = (grey | (grey << 16)).AsUInt16();
        return new WidePixels(channels, channels);
    }

    // A whole step is laid at once; a row's last, partial one as the two blocks that it holds.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void PutWide(int column, int row, int count, WidePixels color)
    {
        uint* target = surface + (row * stride) + column;
        if (count >= WideLanes)
        {
            Vector512.Store(color.Over(Vector512.Load(target)), target);
            return;
        }

        Put(column, row, count, new PixelBlock(color.BlueRed.GetLower(), color.GreenAlpha.GetLower()), greyscale: false);
        if (count > Lanes)
        {
            Put(column + Lanes, row, count - Lanes, new PixelBlock(color.BlueRed.GetUpper(), color.GreenAlpha.GetUpper()), greyscale: false);
        }
    }

    /// <summary><see cref="PixelBlock"/> of sixteen pixels, worked out as it works out each of its eight.</summary>
    private readonly record struct WidePixels(Vector512<ushort> BlueRed, Vector512<ushort> GreenAlpha)
    {
        private const ushort Whole = 256;
        private const ushort Brightest = 255;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Vector512<ushort> ForBothChannels(Vector512<int> value) => (value | (value << 16)).AsUInt16();

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public WidePixels Times(WidePixels factors) => new(Rounded(BlueRed * factors.BlueRed), Rounded(GreenAlpha * factors.GreenAlpha));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public WidePixels Times(Vector512<ushort> shares) => new(Rounded(BlueRed * shares), Rounded(GreenAlpha * shares));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector512<uint> Over(Vector512<uint> behind)
        {
            var alpha = GreenAlpha.AsInt32() >>> 16;
            var keeps = ForBothChannels(Vector512.Create((int)Whole) - alpha - (alpha >>> 7));
            var brightest = Vector512.Create(Brightest);
            var (restBlueRed, restGreenAlpha) = (Rounded((behind.AsUInt16() & brightest) * keeps), Rounded((behind.AsUInt16() >>> 8) * keeps));
            var blueRed = Vector512.Min(BlueRed + restBlueRed, brightest);
            return (blueRed | (Vector512.Min(GreenAlpha + restGreenAlpha, brightest) << 8)).AsUInt32();
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector512<ushort> Rounded(Vector512<ushort> scaled) => (scaled + Vector512.Create((ushort)(Whole / 2))) >>> 8;
    }

    /// <summary>
    /// Where each row of a picture stretched straight starts, which of its columns the rectangle covers, and how far the
    /// clear squares that a block's first sample lies in must reach for the block to be passed over.
    /// </summary>
    private readonly struct ClearReaches
    {
        private readonly Matrix3x2 _toLocal;
        private readonly (TexelAxis X, TexelAxis Y) _axes;
        private readonly Vector2 _edgeSharpness;
        private readonly float _steepest;
        private readonly float _columnsPerTexel;

        // Along a row, a sample's first pixel moves at most this far a column, each way, and its square as far again a square.
        // A picture shrunk far below a pixel crosses more squares in a block than an int counts, and no reach is that long.
        public ClearReaches(in RasterJob job)
        {
            (_toLocal, _axes, _edgeSharpness) = (job.ToLocal, job.Axes, job.EdgeSharpness);
            _steepest = MathF.Max(MathF.Abs(_toLocal.M11) * _axes.X.MiddleDensity, MathF.Abs(_toLocal.M12) * _axes.Y.MiddleDensity);
            _columnsPerTexel = _steepest > 0f ? 1f / _steepest : float.MaxValue;
        }

        /// <summary>
        /// Where the row's first pixel lies in local units; the columns, from and up to, outside which the rectangle covers
        /// nothing; how many texture pixels rounding may move a sample by; and the least reach that clears a whole block.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public (Vector2 Start, int From, int End, float Rounding, float ClearBlockReach) OfRow(int row, int left, int right, int lanes = Lanes)
        {
            var (across, down) = _axes;
            var start = Vector2.Transform(new Vector2(PixelCentre, row + PixelCentre), _toLocal);
            float farthest = MathF.Max(
                (MathF.Abs(start.X) + MathF.Abs(_toLocal.M11 * right)) * across.MiddleDensity,
                (MathF.Abs(start.Y) + MathF.Abs(_toLocal.M12 * right)) * down.MiddleDensity);
            float rounding = RoundingTexels + (farthest * FloatSteps);
            float clearBlockReach = 1f + MathF.Ceiling(((_steepest * (lanes - 1)) + rounding) / CellSide);
            var (fromX, toX) = CoveredColumns(_toLocal.M11, start.X, across.Length, _edgeSharpness.X, left, right);
            var (fromY, toY) = CoveredColumns(_toLocal.M12, start.Y, down.Length, _edgeSharpness.Y, left, right);
            return (start, Math.Max(fromX, fromY), Math.Min(toX, toY), rounding, clearBlockReach);
        }

        /// <summary>How many columns past a block's pixels the row surely runs through clear squares, at most those left.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public int ClearColumns(int clear, float rounding, int columnsLeft, int lanes = Lanes)
        {
            float clearColumns = (((clear - 1f) * CellSide) - rounding) * _columnsPerTexel;
            return (int)Math.Clamp(clearColumns + 1f - lanes, 0f, columnsLeft);
        }
    }

    // A turned picture's samples cross its rows, which the processor cannot foresee, and a texture that the frame has not read
    // of late waits in memory: the pixels that a block's first sample reads on the next row of the surface, below this one,
    // are asked for meanwhile.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void FetchAhead(uint* texels, (TexelAxis X, TexelAxis Y) axes, float x, float y)
    {
        var (across, down) = axes;
        int column = Math.Clamp((int)((x * across.MiddleDensity) + across.Shift - 0.5f), 0, Math.Max(across.Texels - RowPixelsRead, 0));
        int row = Math.Clamp((int)((y * down.MiddleDensity) + down.Shift + 0.5f), 0, down.Texels - 1);
        uint* at = texels + (row * across.Texels) + column;
        Sse.Prefetch0(at);
        Sse.Prefetch0(at + RowPixelsRead - 1);
    }

    // The surface is far larger than the processor's nearer caches, and a picture that passes over its clear squares reads
    // the rows too unevenly for the processor to foresee: the columns of the next row that may be laid are asked for while
    // this one is drawn.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void FetchRowAhead(uint* nextRow, int from, int end)
    {
        const int PixelsInALine = 64 / sizeof(uint);
        if (nextRow == null)
        {
            return;
        }

        for (int column = from; column < end; column += PixelsInALine)
        {
            Sse.Prefetch0(nextRow + column);
        }
    }

    // The columns of a row, a few more each way, outside which one side of the picture leaves every pixel uncovered.
    private static (int Left, int Right) CoveredColumns(float step, float start, float length, float pixelsPerUnit, int left, int right)
    {
        const double Widening = 2.0;
        if (MathF.Abs(step) < 1e-12f)
        {
            return (left, right);
        }

        // Far more than single floats can be off by, working the place of a pixel out.
        double error = 1e-4 * (Math.Abs(start) + Math.Abs(length) + (Math.Abs(step) * (Math.Abs(right) + 1)));
        double softEdge = (0.5 / pixelsPerUnit) + error;
        double from = (-softEdge - start) / step, to = (length + softEdge - start) / step;
        (from, to) = step > 0f ? (from, to) : (to, from);
        return ((int)Math.Clamp(Math.Floor(from - Widening), left, right), (int)Math.Clamp(Math.Ceiling(to + Widening), left, right));
    }
}
