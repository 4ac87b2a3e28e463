/*
 * Starts a headless game only to load the level data and the physics tuning, then looks for a
 * three-star shot of each matching level on a LevelTable of its own, so that parallel searches
 * share no table. The results keep the order of the levels, which the solution file and the
 * numbered sheets both follow. A level without a solution has no line in the file but is still
 * drawn, and makes the command fail.
 */
using Carrom.Game.Modes;
using Carrom.Game.Physics;
using SkiaSharp;

namespace Carrom.Workbench;

/// <summary>Solves the shipped PeakShot levels, and writes their solutions and sheets that show them.</summary>
internal static class SolveCommand
{
    private const int Columns = 6;
    private const int LevelsPerSheet = 24;
    private const int Workers = 3;

    public static bool Run(string folder, string filter)
    {
        using var game = HeadlessGame.StartEmpty();
        var mgr = PeakShotMgr.GetInstance();
        game.Await(mgr.InitializeAsync());
        var tuning = FPConfig.GetInstance().fixPhysicsConfig;

        // AsOrdered keeps the level order although the workers finish in any order, and ToList
        // completes the searches before anything is written.
        var results = mgr.PeakShotLevel!.LevelDataInfo.Chapters.SelectMany(chapter => chapter.Levels)
            .Where(level => Discovery.Matches(level.Name, filter))
            .AsParallel().AsOrdered().WithDegreeOfParallelism(Workers)
            .Select(level => Solve(level.Name, new LevelTable(new PeakShotLevelMapConfig(level), tuning)))
            .ToList();

        Directory.CreateDirectory(folder);
        File.WriteAllLines(Path.Combine(folder, LevelSolution.FileName), results.Select(result => result.Solution?.ToString()).OfType<string>());
        foreach (var (page, chunk) in results.Chunk(LevelsPerSheet).Index())
        {
            // With 24 levels to a sheet, 50 results fill levels-1.png and levels-2.png and leave 2
            // pictures for levels-3.png.
            new ContactSheet(new SKSizeI(LevelPicture.Side, LevelPicture.Side), Columns).Save(
                Path.Combine(folder, $"levels-{page + 1}.png"),
                [.. chunk.Select(result => (result.Caption, (SKImage?)LevelPicture.Draw(result.Table, result.Solution?.Shot)))]);
        }

        return results.TrueForAll(result => result.Solution is not null) || Report.Failure("Some levels have no three-star shot.");
    }

    private static (LevelTable Table, LevelSolution? Solution, string Caption) Solve(string name, LevelTable table)
    {
        var solution = new LevelSolver(table).Solve();
        string verdict = solution is null ? "UNSOLVED" : $"{solution.Margin:0.0} px";
        return (table, solution, $"{table.Level.Id} {name}, {table.Level.AttemptNum} hearts: {verdict}");
    }
}
