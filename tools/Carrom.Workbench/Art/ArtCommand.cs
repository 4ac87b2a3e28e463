/*
 * Finds the sprites whose own name or bundle path matches the filter, draws each into a square
 * picture, and saves them as numbered sheets of up to 48. Run sets up one easel image in an empty
 * headless game, and Paint reuses it for each sprite, so sprites are drawn one at a time.
 */
using SkiaSharp;

namespace Carrom.Workbench;

/// <summary>Writes contact sheets of packed sprites, drawn by the game's own renderer and captioned with name and native size.</summary>
internal static class ArtCommand
{
    private const int Columns = 8;
    private const int SpritesPerSheet = 48;
    private const int CellSide = 200;
    private const float LargestZoom = 2f;

    // Neither dark nor light, so that black and white art both show.
    private static readonly Color Backing = Color.FromBytes(0x4A, 0x66, 0x6E, 0xFF);

    public static bool Run(string folder, string filter)
    {
        using var game = HeadlessGame.StartEmpty();
        var sprites = ContentPackage.Current.BundlePaths.Order().Select(ContentPackage.Current.Open)
            .SelectMany(bundle => bundle.Names<Sprite>()
                .Where(name => Discovery.Matches(name, filter) || Discovery.Matches(bundle.Path, filter))
                .Select(bundle.Load<Sprite>))
            .ToList();

        var easel = SetUpEasel();
        foreach (var (page, chunk) in sprites.Chunk(SpritesPerSheet).Index())
        {
            List<(string, SKImage? Picture)> items =
                [.. chunk.Select(sprite => ($"{sprite.Name} {sprite.Size.X}x{sprite.Size.Y}", Paint(easel, sprite)))];
            // Sheets count from 1, and the pictures must live until this save is done, after which
            // they are disposed.
            new ContactSheet(new SKSizeI(CellSide, CellSide), Columns).Save(Path.Combine(folder, $"art-{page + 1}.png"), items);
            items.ForEach(item => item.Picture?.Dispose());
        }

        return sprites.Count > 0 || Report.Failure($"No sprite or bundle matches \"{filter}\".");
    }

    private static Image SetUpEasel()
    {
        var canvas = new Node("Canvas").Add<Canvas>().Node;
        canvas.Add<Image>().Color = Backing;
        return new Node("Easel", canvas).Add<Image>();
    }

    private static SKImage Paint(Image easel, Sprite sprite)
    {
        easel.Sprite = sprite;
        easel.SetNativeSize();
        // Fits the longer side to the cell without enlarging past double: a side of 400 is halved,
        // one of 50 is only doubled.
        easel.Node.SetScale(Math.Min(LargestZoom, CellSide / Math.Max(sprite.Size.X, sprite.Size.Y)));

        using var surface = SKSurface.Create(new SKImageInfo(CellSide, CellSide));
        // Moves the middle of the game's screen to the middle of the cell, since the cell shows
        // only that part.
        surface.Canvas.Translate((CellSide - Screen.Width) / 2f, (CellSide - Screen.Height) / 2f);
        Renderer.Draw(surface.Canvas);
        return surface.Snapshot();
    }
}
