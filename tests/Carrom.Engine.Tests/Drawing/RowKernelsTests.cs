using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Carrom.Engine.Tests;

public sealed unsafe class RowKernelsTests
{
    private const int Width = 301;
    private const int Height = 203;

    // A picture stretched straight over its rectangle is sampled with less work, passing over runs of clear squares and what
    // its rectangle does not cover; every pixel must still come out as the sampler for any picture makes it, at any turn,
    // stretch, shift or edge, with any tint, on any columns of a row. Each seed makes one such drawing.
    [RasterFact]
    public void APlainPictureIsSampledToTheBitAsAnyPictureIs()
    {
        using var rays = Rays(new Vector2(96f, 80f));
        using var speckled = Speckled(new Vector2(37f, 45f));
        int drawn = DrawnAsAnyPictureIs(
            seeds: 400,
            backgroundSeed: 11,
            (random, seed) => RandomJob(random, seed % 3 == 2 ? speckled : rays),
            (RowKernels kernels, in RasterJob job, int top, int bottom, int left, int right) => kernels.FillPlainRows(job, top, bottom, left, right));
        Assert.InRange(drawn, 300, 400);
    }

    // A picture of white light, such as rays to be tinted, is sampled from one byte a pixel instead of four, two pixels of a
    // row at a time; every pixel must still come out as the sampler for any picture makes it from the pixels, at any turn,
    // stretch, shift, edge and tint, on any columns of a row, also where samples read the last column or row, whose
    // neighbour is itself, mirrored across or down, and in a picture only two pixels across or one down. A picture with any
    // colour has no greys.
    [RasterTheory]
    [InlineData(96, 80, false, false)]
    [InlineData(96, 80, true, false)]
    [InlineData(96, 80, false, true)]
    [InlineData(2, 37, false, false)]
    [InlineData(41, 1, true, true)]
    public void APictureOfWhiteLightIsSampledFromItsGreysToTheBit(int width, int height, bool mirroredAcross, bool mirroredDown)
    {
        using var light = WhiteLight(new Vector2(width, height));
        using var rays = Rays(new Vector2(width, height), white: true);
        Assert.NotNull(light.Greys);
        using var tinged = WhiteLight(new Vector2(width, height));
        ((uint*)tinged.Pixels)[(width * height) - 1] = 0x80807F80u;
        Assert.Null(tinged.Greys);
        Texture[] pictures = width > 16 && height > 16 ? [light, rays] : [light];
        Assert.All(pictures, picture => Assert.NotNull(picture.Greys));

        // Where the processor takes sixteen pixels at a step, a picture that is not greyed is drawn so, and the loop of eight
        // draws the rest and is held to the same bytes on its own.
        Kernel[] kernels =
        [
            (RowKernels kernels, in RasterJob job, int top, int bottom, int left, int right) => kernels.FillPlainRows(job, top, bottom, left, right),
            (RowKernels kernels, in RasterJob job, int top, int bottom, int left, int right) => kernels.FillGreyRows(job, top, bottom, left, right),
        ];
        foreach (var kernel in kernels)
        {
            int drawn = DrawnAsAnyPictureIs(
                seeds: 300,
                backgroundSeed: 17,
                (random, seed) => Mirrored(RandomJob(random, pictures[seed % pictures.Length]), mirroredAcross, mirroredDown) with
                {
                    Greys = pictures[seed % pictures.Length].Greys,
                },
                kernel);
            Assert.InRange(drawn, 200, 300);
        }
    }

    // A long clear run along a row is passed over no further than it surely runs, whatever the block's width: white light that
    // starts at a square's first column after many clear squares, laid straight or nearly so, at every place of its first
    // pixel within two blocks and at a few sizes, must come out as the sampler for any picture makes it.
    [RasterFact]
    public void ALongClearRunOfWhiteLightIsPassedOverNoFurtherThanItRuns()
    {
        using var dawn = Texture.Paint(new Vector2(200f, 12f), isOpaque: false, canvas =>
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { Color = SKColors.White.WithAlpha(200) };
            canvas.DrawRect(SKRect.Create(128f, 0f, 72f, 12f), paint);
        });
        Assert.NotNull(dawn.Greys);
        float[] texelsAPixel = [1f, 0.9f, 0.55f, 1.7f];
        Kernel[] kernels =
        [
            (RowKernels kernels, in RasterJob job, int top, int bottom, int left, int right) => kernels.FillPlainRows(job, top, bottom, left, right),
            (RowKernels kernels, in RasterJob job, int top, int bottom, int left, int right) => kernels.FillGreyRows(job, top, bottom, left, right),
        ];
        foreach (var kernel in kernels)
        {
            int drawn = DrawnAsAnyPictureIs(
                seeds: 32 * texelsAPixel.Length * 2,
                backgroundSeed: 29,
                (random, seed) =>
                {
                    float scale = 1f / texelsAPixel[seed / 64 % texelsAPixel.Length];
                    var axes = (new TexelAxis(200f, 200), new TexelAxis(12f, 12));
                    var toDevice = Matrix3x2.CreateRotation((seed / 32 % 2) * 0.0004f)
                        * Matrix3x2.CreateScale(scale)
                        * Matrix3x2.CreateTranslation((seed % 32 * 0.5f) - 40f, 30f + (seed % 7));
                    return SampledJob(random, dawn, axes, toDevice, dawn.ClearReach) with { Greys = dawn.Greys, Greyscale = false };
                },
                kernel);
            Assert.InRange(drawn, 200, 256);
        }
    }

    // A picture turned a little and kept near its size, as a swaying figure is, has the samples of a block read along two rows
    // of its texture at once; every pixel must still come out as the sampler for any picture makes it: turned either way or
    // upside down, mirrored across or down, shrunk to half, grown, turned too far for some blocks to be read so, tinted,
    // greyed, partly off the surface, where samples read the picture's first and last columns and rows, and in a picture
    // as narrow as the pixels read of a row, or one narrower. Each seed makes one such drawing.
    [RasterTheory]
    [InlineData(4f, 1.14f, 1.14f)]
    [InlineData(-3.5f, 0.86f, 0.86f)]
    [InlineData(0f, 1f, 1f)]
    [InlineData(180f, 1.1f, 1.1f)]
    [InlineData(0.6f, -1.2f, 1.2f)]
    [InlineData(-2f, 1.3f, -0.9f)]
    [InlineData(1f, 2f, 1.9f)]
    [InlineData(-6f, 1.9f, 2.1f)]
    [InlineData(8f, 0.4f, 0.4f)]
    [InlineData(16f, 1f, 1f)]
    public void APictureTurnedALittleIsSampledAlongItsRowsToTheBitAsAnyPictureIs(float turn, float texelsAcrossAPixel, float texelsDownAPixel)
    {
        using var figure = Patchwork(new Vector2(53f, 41f));
        using var rays = Rays(new Vector2(96f, 80f));
        using var narrow = Patchwork(new Vector2(16f, 19f));
        using var narrower = Patchwork(new Vector2(15f, 12f));
        Texture[] textures = [figure, rays, narrow, narrower];
        int drawn = DrawnAsAnyPictureIs(
            seeds: 120,
            backgroundSeed: 23,
            (random, seed) => TurnedJob(random, textures[seed % textures.Length], turn, new Vector2(texelsAcrossAPixel, texelsDownAPixel)),
            (RowKernels kernels, in RasterJob job, int top, int bottom, int left, int right) => kernels.FillPlainRows(job, top, bottom, left, right));
        Assert.InRange(drawn, 75, 120);
    }

    // Shrunk far below a pixel or grown far past one, straight, mirrored or barely turned, a picture still comes out as the
    // sampler for any picture makes it. A picture a billionth of a pixel across crosses more squares in a block than an int
    // counts, and its soft edge still shows its last column beside the clear first one.
    [RasterTheory]
    [InlineData(1e-9f, 1e-9f, 0f, true)]
    [InlineData(3e-10f, -3e-10f, 90f, true)]
    [InlineData(-2e-11f, 2e-11f, 0.0007f, true)]
    [InlineData(2e-3f, 2e-3f, 30f, true)]
    [InlineData(1e-4f, 40f, 0f, true)]
    [InlineData(40f, 40f, -0.0001f, false)]
    [InlineData(-30f, 25f, 89.9999f, true)]
    public void APictureFarFromAPixelsSizeIsSampledToTheBitAsAnyPictureIs(float scaleX, float scaleY, float turn, bool softEdges)
    {
        // Clear but for its last column, so that whatever reaches that column is drawn and the rest is passed over.
        using var edged = Texture.Paint(new Vector2(41f, 9f), isOpaque: false, canvas =>
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { Color = new SKColor(250, 200, 40) };
            canvas.DrawRect(SKRect.Create(40f, 0f, 1f, 9f), paint);
        });
        using var speckled = Speckled(new Vector2(37f, 45f));
        var (plain, any) = (new uint[Width * Height], new uint[Width * Height]);
        int differing = 0, drawn = 0;
        for (int place = 0; place < 20; place++)
        {
            var texture = place % 2 == 0 ? edged : speckled;
            var length = new Vector2(texture.Size.X / 7f, texture.Size.Y / 5f);
            var toDevice = Matrix3x2.CreateTranslation(-length / 2f)
                * Matrix3x2.CreateRotation(turn * MathF.PI / 180f)
                * Matrix3x2.CreateScale(scaleX, scaleY)
                * Matrix3x2.CreateTranslation(7.3f + (place * 14.1f), 3.7f + (place * 9.9f));
            Matrix3x2.Invert(toDevice, out var toLocal);
            var edgeSharpness = softEdges
                ? Vector2.One / new Vector2(float.Hypot(toLocal.M11, toLocal.M21), float.Hypot(toLocal.M12, toLocal.M22))
                : new Vector2(1e9f);
            var bounds = toDevice.ToSkia().MapRect(SKRect.Create(length.X, length.Y));
            var area = SKRectI.Ceiling(SKRect.Intersect(SKRect.Inflate(bounds, 0.5f, 0.5f), SKRect.Create(Width, Height)), outwards: true);
            var job = new RasterJob(area, texture, PixelBlock.Untinted, Greyscale: false)
            {
                IsSampled = true,
                Axes = (new TexelAxis(length.X, (int)texture.Size.X), new TexelAxis(length.Y, (int)texture.Size.Y)),
                ToLocal = toLocal,
                EdgeSharpness = edgeSharpness,
                ClearReach = texture.ClearReach,
            };
            Array.Fill(plain, 0xFF204060u);
            Array.Fill(any, 0xFF204060u);
            fixed (uint* plainPixels = plain, anyPixels = any)
            {
                new RowKernels(plainPixels, Width).FillPlainRows(job, area.Top, area.Bottom, area.Left, area.Right);
                new RowKernels(anyPixels, Width).FillAnyRows(job, area.Top, area.Bottom, area.Left, area.Right);
            }

            differing += Enumerable.Range(0, plain.Length).Count(i => plain[i] != any[i]);
            drawn += Array.TrueForAll(any, pixel => pixel == 0xFF204060u) ? 0 : 1;
        }

        Assert.Equal(0, differing);
        Assert.InRange(drawn, 5, 20);
    }

    // A picture whose sides along the surface's rows stay level blends each row of its texture across the columns once and
    // lets every surface row that reads it take that blend; every pixel must still come out as the sampler for any picture
    // makes it: sliced with borders denser or sparser than the middle, repeated and shifted, grown so that rows share texture
    // rows or shrunk so that they skip them, mirrored either way, leaning so that each row starts elsewhere in the texture,
    // with hard or soft edges, any tint, greyed, on any band of rows and any columns. Each seed makes one such drawing.
    [RasterTheory]
    [InlineData(3.1f, 2.7f, 0f, true, false)]
    [InlineData(0.45f, 0.3f, 0f, true, false)]
    [InlineData(-2.2f, 1.6f, 0f, false, false)]
    [InlineData(1.3f, -3.4f, 0f, true, false)]
    [InlineData(2.5f, 2.5f, 0.8f, false, false)]
    [InlineData(1.7f, 1.1f, 0f, false, true)]
    [InlineData(0.9f, 4.2f, -0.35f, true, true)]
    public void ALevelPictureIsSampledToTheBitAsAnyPictureIs(float scaleX, float scaleY, float lean, bool sliced, bool repeats)
    {
        using var button = Button(new Vector2(61f, 47f));
        using var rays = Rays(new Vector2(96f, 80f));
        int drawn = DrawnAsAnyPictureIs(
            seeds: 60,
            backgroundSeed: 17,
            (random, seed) => LevelJob(random, seed % 3 == 2 ? rays : button, new Vector2(scaleX, scaleY), lean, sliced, repeats),
            (RowKernels kernels, in RasterJob job, int top, int bottom, int left, int right) => kernels.FillLevelRows(job, top, bottom, left, right));
        Assert.InRange(drawn, 40, 60);
    }

    // A large picture laid only over the runs of each row that show anything, and copied over its wholly opaque runs, lays
    // every pixel as laying each whole row does, in blocks from the left, to the byte: on any band of its rows and any columns
    // of them that a band's sight leaves, several to a row, starting and ending anywhere, with its place partly off any side
    // of the surface. Nothing is written outside the columns given.
    [RasterFact]
    public void LayingOnlyTheShownRunsLaysEveryPixelAsLayingWholeRowsDoes()
    {
        const int Stride = Width + 9;
        var random = new Random(5);
        var (whole, inRuns) = (new uint[Stride * Height], new uint[Stride * Height]);
        var behind = Enumerable.Range(0, 2 * whole.Length).Select(_ => (uint)random.NextInt64(1L << 32)).ToArray();
        int laid = 0;
        for (int picture = 0; picture < 400; picture++)
        {
            int width = random.Next(5) == 0 ? random.Next(1, 12) : random.Next(12, 2 * Width);
            using var texture = TextureTests.InRandomRuns(random, width, random.Next(1, 40));
            bool hasOpaqueRuns = picture % 2 == 1;
            if (hasOpaqueRuns)
            {
                AddOpaqueRuns(new Random(picture), texture);
            }

            var size = new SKSizeI(width, (int)texture.Size.Y);
            var corner = new SKPointI(random.Next(-size.Width - 8, Width + 8), random.Next(-size.Height - 8, Height + 8));
            var place = SKRectI.Create(corner, size);
            var area = SKRectI.Intersect(place, SKRectI.Create(Width, Height));
            if (area.Width <= 0 || area.Height <= 0)
            {
                continue;
            }

            int top = random.Next(area.Top, area.Bottom), bottom = random.Next(top, area.Bottom) + 1;
            var job = new RasterJob(area, texture, default, Greyscale: false)
            {
                Place = place,
                IsLaid = true,
                ShownSpans = texture.ShownSpans,
                OpaqueSpans = hasOpaqueRuns ? texture.OpaqueSpans : null,
            };
            behind.AsSpan(random.Next(behind.Length - whole.Length), whole.Length).CopyTo(whole);
            whole.CopyTo(inRuns, 0);

            fixed (uint* wholePixels = whole, inRunsPixels = inRuns)
            {
                // The columns split at a few random places, each piece laid or not.
                var edges = Enumerable.Range(0, random.Next(4))
                    .Select(_ => random.Next(area.Left, area.Right + 1))
                    .Append(area.Left)
                    .Append(area.Right)
                    .Order()
                    .ToArray();
                for (int at = 0; at + 1 < edges.Length; at++)
                {
                    if (edges[at] < edges[at + 1] && random.Next(4) != 0)
                    {
                        LayEveryBlock(wholePixels, Stride, job, top, bottom, edges[at], edges[at + 1]);
                        new RowKernels(inRunsPixels, Stride).LayRows(job, top, bottom, edges[at], edges[at + 1]);
                    }
                }
            }

            Assert.True(
                whole.AsSpan().SequenceEqual(inRuns),
                $"Picture {picture}, {size} at {corner}, rows {top} to {bottom}: pixel {whole.AsSpan().CommonPrefixLength(inRuns)} differs.");
            laid++;
        }

        Assert.InRange(laid, 150, 400);
    }

    // Each clear square's reach is how many squares away, across, down or slantwise, the nearest one lies that a sample
    // starting in it could read, that is one holding a pixel that shows or lying right of or below one.
    [Fact]
    public void AClearSquaresReachIsItsDistanceFromTheNearestThatIsRead()
    {
        using var texture = Speckled(new Vector2(83f, 61f));
        var reach = texture.ClearReach!;
        int across = texture.CellsAcross, down = reach.Length / across;
        var read = new List<(int X, int Y)>();
        for (int y = 0; y < down; y++)
        {
            for (int x = 0; x < across; x++)
            {
                if (Shows(x, y) || Shows(x + 1, y) || Shows(x, y + 1) || Shows(x + 1, y + 1))
                {
                    read.Add((x, y));
                }
            }
        }

        Assert.NotEmpty(read);
        for (int y = 0; y < down; y++)
        {
            for (int x = 0; x < across; x++)
            {
                int nearest = read.Min(cell => Math.Max(Math.Abs(cell.X - x), Math.Abs(cell.Y - y)));
                Assert.True(reach[(y * across) + x] == nearest, $"Square ({x}, {y}) reaches {reach[(y * across) + x]}, not {nearest}.");
            }
        }

        bool Shows(int x, int y)
        {
            for (int row = y * 8; row < Math.Min((y + 1) * 8, (int)texture.Size.Y); row++)
            {
                for (int column = x * 8; column < Math.Min((x + 1) * 8, (int)texture.Size.X); column++)
                {
                    if (((uint*)texture.Pixels)[(row * (int)texture.Size.X) + column] != 0)
                    {
                        return true;
                    }
                }
            }

            return false;
        }
    }

    // As the drawing context hands a turned picture to the sampler, at a random turn, stretch, place and shift of its texture.
    private static RasterJob RandomJob(Random random, Texture texture)
    {
        var length = new Vector2(Between(random, 20f, 140f), Between(random, 20f, 140f));
        float shift = random.Next(3) == 0 ? Between(random, -6f, 6f) : 0f;
        var axes = (
            new TexelAxis(length.X, (int)texture.Size.X) with { Shift = shift },
            new TexelAxis(length.Y, (int)texture.Size.Y) with { Shift = -shift });
        float turn = random.Next(4) == 0 ? random.Next(4) * 90f : Between(random, -180f, 180f);
        var toDevice = Matrix3x2.CreateTranslation(-length / 2f)
            * Matrix3x2.CreateRotation(turn * MathF.PI / 180f)
            * Matrix3x2.CreateScale(Between(random, 0.3f, 2.5f), Between(random, 0.3f, 2.5f))
            * Matrix3x2.CreateTranslation(Between(random, 0f, Width), Between(random, 0f, Height));
        return SampledJob(random, texture, axes, toDevice, texture.ClearReach);
    }

    // The job mirrored across the surface's middle column or row, or both.
    private static RasterJob Mirrored(RasterJob job, bool across, bool down)
    {
        var mirror = Matrix3x2.CreateScale(across ? -1f : 1f, down ? -1f : 1f, new Vector2(Width / 2f, Height / 2f));
        var area = job.Area;
        (area.Left, area.Right) = across ? (Width - area.Right, Width - area.Left) : (area.Left, area.Right);
        (area.Top, area.Bottom) = down ? (Height - area.Bottom, Height - area.Top) : (area.Top, area.Bottom);
        return job with { Area = area, ToLocal = mirror * job.ToLocal };
    }

    // A picture at about the turn given and with about as many texture pixels to a surface pixel as given each way (fewer
    // than none mirror it), at a random place reaching off the surface now and then.
    private static RasterJob TurnedJob(Random random, Texture texture, float turn, Vector2 texelsAPixel)
    {
        var length = new Vector2(Between(random, 20f, 140f), Between(random, 20f, 140f));
        var axes = (new TexelAxis(length.X, (int)texture.Size.X), new TexelAxis(length.Y, (int)texture.Size.Y));
        var pixelsAUnit = new Vector2(axes.Item1.MiddleDensity, axes.Item2.MiddleDensity) / texelsAPixel * Between(random, 0.97f, 1.03f);
        var toDevice = Matrix3x2.CreateTranslation(-length / 2f)
            * Matrix3x2.CreateRotation((turn + Between(random, -0.5f, 0.5f)) * MathF.PI / 180f)
            * Matrix3x2.CreateScale(pixelsAUnit)
            * Matrix3x2.CreateTranslation(Between(random, -20f, Width + 20f), Between(random, -20f, Height + 20f));
        return SampledJob(random, texture, axes, toDevice, texture.ClearReach);
    }

    private delegate void Kernel(RowKernels kernels, in RasterJob job, int top, int bottom, int left, int right);

    // Draws each seed's job over a background of random opaque colours with the kernel given and with the sampler for any
    // picture, on random rows and columns of its area, and holds that every pixel comes out the same; answers how many of the
    // drawings changed anything.
    private static int DrawnAsAnyPictureIs(int seeds, int backgroundSeed, Func<Random, int, RasterJob> jobOf, Kernel kernel)
    {
        var background = new uint[Width * Height];
        var random = new Random(backgroundSeed);
        for (int i = 0; i < background.Length; i++)
        {
            background[i] = 0xFF000000u | (uint)random.Next(0x1000000);
        }

        var (fast, any) = (new uint[Width * Height], new uint[Width * Height]);
        int drawn = 0;
        for (int seed = 0; seed < seeds; seed++)
        {
            var job = jobOf(new Random(seed), seed);
            var (top, bottom, left, right) = RandomRange(new Random(seed + 1000), job.Area);
            background.CopyTo(fast, 0);
            background.CopyTo(any, 0);
            fixed (uint* fastPixels = fast, anyPixels = any)
            {
                kernel(new RowKernels(fastPixels, Width), job, top, bottom, left, right);
                new RowKernels(anyPixels, Width).FillAnyRows(job, top, bottom, left, right);
            }

            int differing = Enumerable.Range(0, fast.Length).Count(i => fast[i] != any[i]);
            Assert.True(differing == 0, $"Seed {seed}: {differing} pixels differ.");
            drawn += fast.AsSpan().SequenceEqual(background) ? 0 : 1;
        }

        return drawn;
    }

    // A sampled job over the picture's place on the device, with hard or soft edges, a random tint and now and then greyed.
    private static RasterJob SampledJob(Random random, Texture texture, (TexelAxis X, TexelAxis Y) axes, Matrix3x2 toDevice, int[]? clearReach)
    {
        Matrix3x2.Invert(toDevice, out var toLocal);
        bool softEdges = random.Next(2) == 0;
        var edgeSharpness = softEdges
            ? Vector2.One / new Vector2(float.Hypot(toLocal.M11, toLocal.M21), float.Hypot(toLocal.M12, toLocal.M22))
            : new Vector2(1e9f);
        var tint = random.Next(3) switch
        {
            0 => PixelBlock.Untinted,
            1 => PixelBlock.Factors(new Color(0.9f, 0.4f, 0.7f, Between(random, 0.2f, 1f)), keepsAlpha: true),
            _ => PixelBlock.Factors(new Color(1f, 0.8f, 0.3f, 0.6f), keepsAlpha: false),
        };
        var bounds = toDevice.ToSkia().MapRect(SKRect.Create(axes.X.Length, axes.Y.Length));
        var area = SKRectI.Ceiling(SKRect.Intersect(SKRect.Inflate(bounds, 0.5f, 0.5f), SKRect.Create(Width, Height)), outwards: true);
        return new RasterJob(area, texture, tint, Greyscale: random.Next(5) == 0)
        {
            IsSampled = true,
            Axes = axes,
            ToLocal = toLocal,
            EdgeSharpness = edgeSharpness,
            ClearReach = clearReach,
        };
    }

    // As the drawing context hands a sliced, repeated or stretched picture to the sampler, level along the rows: stretched by
    // the scales given, leaning by the share of a column that each row moves, at a random place, with borders of random
    // widths and a random tint.
    private static RasterJob LevelJob(Random random, Texture texture, Vector2 scale, float lean, bool sliced, bool repeats)
    {
        var length = new Vector2(Between(random, 30f, 120f), Between(random, 20f, 90f));
        var (x, y) = (new TexelAxis(length.X, (int)texture.Size.X), new TexelAxis(length.Y, (int)texture.Size.Y));
        if (sliced)
        {
            (x, y) = (Sliced(random, x), Sliced(random, y));
        }

        if (repeats)
        {
            x = x with { MiddleDensity = x.MiddleDensity * Between(random, 1.5f, 3f), Shift = Between(random, -30f, 30f), Repeats = true };
            y = y with { MiddleDensity = y.MiddleDensity * Between(random, 1.5f, 3f), Shift = Between(random, -30f, 30f), Repeats = true };
        }

        var toDevice = Matrix3x2.CreateScale(scale)
            * new Matrix3x2(1f, 0f, lean, 1f, 0f, 0f)
            * Matrix3x2.CreateTranslation(Between(random, -40f, Width), Between(random, -40f, Height));
        return SampledJob(random, texture, (x, y), toDevice, repeats ? null : texture.ClearReach);

        static TexelAxis Sliced(Random random, TexelAxis axis)
        {
            float before = Between(random, 0f, axis.Length / 3f), after = Between(random, 0f, axis.Length / 3f);
            float density = axis.Texels / axis.Length * Between(random, 0.4f, 2.5f);
            float middle = axis.Length - before - after;
            float middleTexels = axis.Texels - ((before + after) * density);
            return axis with
            {
                MiddleStart = before,
                MiddleEnd = before + middle,
                BorderDensity = density,
                MiddleDensity = Math.Max(middleTexels, 0.01f) / middle,
            };
        }
    }

    // Mostly the job's whole area, as one thread draws it; otherwise a band of its rows and a few columns, as a band's sight
    // leaves them, starting and ending anywhere in a block of eight.
    private static (int Top, int Bottom, int Left, int Right) RandomRange(Random random, SKRectI area)
    {
        if (area.IsEmpty || random.Next(2) == 0)
        {
            return (area.Top, area.Bottom, area.Left, area.Right);
        }

        int top = random.Next(area.Top, area.Bottom), left = random.Next(area.Left, area.Right);
        return (top, random.Next(top, area.Bottom) + 1, left, random.Next(left, area.Right) + 1);
    }

    private static float Between(Random random, float least, float most) => least + (random.NextSingle() * (most - least));

    // Translucent wedges round a middle, clear all round, with clear gaps of every width between them: coloured, or white light.
    private static Texture Rays(Vector2 size, bool white = false) => Texture.Paint(size, isOpaque: false, canvas =>
    {
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true };
        for (int ray = 0; ray < 9; ray++)
        {
            var strength = (byte)(120 + (ray * 15));
            paint.Color = white ? SKColors.White.WithAlpha(strength) : new SKColor(255, (byte)(200 - (ray * 20)), 60, strength);
            canvas.DrawArc(SKRect.Create(4f, 4f, size.X - 8f, size.Y - 8f), ray * 40f, 4f + (ray * 3f), useCenter: true, paint);
        }
    });

    // A rounded plate, opaque inside, shaded down and soft at its edges, on a clear ground, as a button's picture is.
    private static Texture Button(Vector2 size) => Texture.Paint(size, isOpaque: false, canvas =>
    {
        canvas.Clear(SKColors.Transparent);
        using var shade = SKShader.CreateLinearGradient(
            new SKPoint(0f, 0f), new SKPoint(0f, size.Y), [new SKColor(120, 230, 90), new SKColor(20, 120, 40, 200)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shade };
        canvas.DrawRoundRect(SKRect.Create(3f, 2f, size.X - 6f, size.Y - 5f), 14f, 14f, paint);
    });

    // White light of every strength on a clear ground, as rays and glows are painted to be tinted: a soft disc, and its last
    // column and row lit, so that samples there read the picture's edge.
    private static Texture WhiteLight(Vector2 size) => Texture.Paint(size, isOpaque: false, canvas =>
    {
        canvas.Clear(SKColors.Transparent);
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(
                new SKPoint(size.X * 0.4f, size.Y * 0.45f), MathF.Max(size.X, size.Y) * 0.35f, [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(SKRect.Create(size.X, size.Y), glow);
        using var edge = new SKPaint { Color = SKColors.White.WithAlpha(190) };
        canvas.DrawRect(SKRect.Create(size.X - 1f, 0f, 1f, size.Y), edge);
        edge.Color = SKColors.White.WithAlpha(90);
        canvas.DrawRect(SKRect.Create(0f, size.Y - 1f, size.X, 1f), edge);
    });

    // Lone pixels and small blots of every alpha on a clear ground, some at its very edges.
    private static Texture Speckled(Vector2 size) => Texture.Paint(size, isOpaque: false, canvas =>
    {
        canvas.Clear(SKColors.Transparent);
        var random = new Random(3);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        for (int speck = 0; speck < 12; speck++)
        {
            paint.Color = new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(1, 256));
            var at = speck < 2 ? new Vector2(speck * (size.X - 1f), size.Y - 1f) : new Vector2(random.Next((int)size.X), random.Next((int)size.Y));
            canvas.DrawRect(SKRect.Create(at.X, at.Y, 1f + random.Next(3), 1f + random.Next(3)), paint);
        }
    });

    // A pixel of its own of every colour and alpha at each place, opaque in a third of them, with a clear square here and there.
    private static Texture Patchwork(Vector2 size)
    {
        var texture = Texture.Paint(size, isOpaque: false, canvas => canvas.Clear(SKColors.Transparent));
        var random = new Random(7);
        var (width, height) = ((int)size.X, (int)size.Y);
        for (int at = 0; at < width * height; at++)
        {
            bool isClear = (at % width / 8) + (at / width / 8) == 2;
            uint alpha = isClear ? 0u : random.Next(3) == 0 ? 255u : (uint)random.Next(256);
            uint Channel() => (uint)random.Next((int)alpha + 1);
            ((uint*)texture.Pixels)[at] = (alpha << 24) | (Channel() << 16) | (Channel() << 8) | Channel();
        }

        return texture;
    }

    // Long runs of opaque pixels, apart or side by side with what shows through, starting and ending anywhere in a block.
    private static void AddOpaqueRuns(Random random, Texture texture)
    {
        var (width, height) = ((int)texture.Size.X, (int)texture.Size.Y);
        for (int row = 0; row < height; row++)
        {
            uint* pixels = (uint*)texture.Pixels + (row * width);
            for (int run = random.Next(4); run > 0; run--)
            {
                int first = random.Next(width);
                for (int column = first; column < Math.Min(width, first + random.Next(16, 160)); column++)
                {
                    pixels[column] = 0xFF000000u | (uint)random.Next(1 << 24);
                }
            }
        }
    }

    // Lays each of the rows and columns given in blocks of eight from the left, reading every pixel of the picture there, as
    // the picture was laid before its clear ground was passed over.
    private static void LayEveryBlock(uint* surface, int stride, in RasterJob job, int top, int bottom, int left, int right)
    {
        var place = job.Place;
        var (lowChannels, whole, opaque) = (Vector256.Create(0x00FF00FFu).AsUInt16(), Vector256.Create(256u), Vector256.Create(0xFF000000u));
        for (int row = top; row < bottom; row++)
        {
            uint* texels = (uint*)job.Texture!.Pixels + ((row - place.Top) * place.Width) - place.Left;
            uint* target = surface + (row * stride);
            for (int column = left; column < right; column += 8)
            {
                var lanes = Vector256.LessThan(Vector256<int>.Indices, Vector256.Create(right - column)).AsUInt32();
                var pixels = Avx2.MaskLoad(texels + column, lanes);
                if (pixels == Vector256<uint>.Zero)
                {
                    continue;
                }

                var laid = pixels;
                if (!Vector256.EqualsAll(pixels & opaque, opaque))
                {
                    var behind = Avx2.MaskLoad(target + column, lanes).AsUInt16();
                    var keeps = whole - (pixels >>> 24);
                    var keepsBoth = (keeps | (keeps << 16)).AsUInt16();
                    var blueRed = ((behind & lowChannels) * keepsBoth) >>> 8;
                    var greenAlpha = Vector256.AndNot((behind >>> 8) * keepsBoth, lowChannels);
                    laid = pixels + (blueRed | greenAlpha).AsUInt32();
                }

                Avx2.MaskStore(target + column, lanes, laid);
            }
        }
    }
}
