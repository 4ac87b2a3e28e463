/*
 * Paints a level as a square image, working in the board's own units once the canvas is
 * transformed. Layers go from back to front: zones, pockets, obstacles, the gold piece, the
 * striker and last the traces of a shot. The traces come from playing the shot on the table, which
 * reports both positions to a callback as it goes.
 */
using Carrom.Game.Match;
using Carrom.Game.Modes;
using SkiaSharp;

namespace Carrom.Workbench;

/// <summary>Draws the plan of a level, with the ways that the striker and the gold piece take in a shot.</summary>
internal static class LevelPicture
{
    public const int Side = 300;

    /// <summary>
    /// In board units, like the other radii, since the canvas scales them to pixels.
    /// </summary>
    private const float TraceRadius = 0.05f;

    private static readonly IReadOnlyList<SKColor> ZoneColors = [SKColors.Crimson, SKColors.Orange, SKColors.SkyBlue];

    /// <summary>
    /// The caller owns the image and disposes of it. Without a shot only the plan is drawn.
    /// </summary>
    public static SKImage Draw(LevelTable table, Vector2? shot)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        var (canvas, level) = (surface.Canvas, table.Level);
        float scale = Side / 2f / (float)BoardGeometry.CushionFaceDistance;
        canvas.Clear(SKColors.BurlyWood);
        // Puts the origin in the middle and turns y upwards, as Skia's y grows downwards. A point
        // at CushionFaceDistance from the centre along an axis lands 150 pixels away, on the
        // image's edge.
        canvas.Translate(Side / 2f, Side / 2f);
        canvas.Scale(scale, -scale);

        // Runs from zone 2 down to zone 0, so that zone 0 is painted last and the others cannot
        // cover it.
        for (int zone = ZoneColors.Count - 1; zone >= 0; zone--)
        {
            Dot((Vector2)level.ZoneCenter, level.RadiusOf(zone), zone == 0 && level.CetenrIsHole ? SKColors.Black : ZoneColors[zone]);
        }

        foreach (var pocket in level.EnableHole ? BoardGeometry.PocketCentres(BoardGeometry.HoleRadius, 0) : [])
        {
            Dot((Vector2)pocket, (float)(BoardGeometry.HoleRadius + BoardGeometry.PieceRadius), SKColors.Black);
        }

        foreach (var piece in level.Obstacles)
        {
            bool isWhite = piece.Color == PeakShotLevelMapConfig.WhiteColor;
            Dot((Vector2)piece.FixVec, (float)BoardGeometry.PieceRadius, isWhite ? SKColors.White : SKColors.DarkSlateGray);
        }

        Dot((Vector2)level.TargetPuckFixVec, (float)BoardGeometry.PieceRadius, SKColors.Yellow);
        Dot((Vector2)table.StrikerStart, (float)BoardGeometry.StrikerRadius, SKColors.RoyalBlue);
        if (shot is not null)
        {
            table.Play(shot.Value, (striker, gold) =>
            {
                Dot(striker, TraceRadius, SKColors.RoyalBlue);
                Dot(gold, TraceRadius, SKColors.Green);
            });
        }

        return surface.Snapshot();

        void Dot(Vector2 centre, float radius, SKColor color)
        {
            using var paint = new SKPaint { Color = color, IsAntialias = true };
            canvas.DrawCircle(centre.X, centre.Y, radius, paint);
        }
    }
}
