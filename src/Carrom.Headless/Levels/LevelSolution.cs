namespace Carrom.Headless;

/// <summary>A first shot that earns three stars in a shipped PeakShot level.</summary>
/// <param name="LevelId">The level.</param>
/// <param name="Pixels">The shot in design pixels; the pull is its opposite.</param>
/// <param name="Margin">How many pixels away the nearest release lies that earns less.</param>
public sealed record LevelSolution(int LevelId, Vector2 Pixels, float Margin)
{
    public const string FileName = "solutions.txt";

    /// <summary>What the workbench's solver last found, by level id.</summary>
    public static IReadOnlyDictionary<int, LevelSolution> Stored { get; } = ReadStored();

    /// <summary>In world units.</summary>
    public Vector2 Shot => Pixels / Screen.UnitsPerWorldUnit;

    /// <summary>The solution's line in the file.</summary>
    public override string ToString() => FormattableString.Invariant($"{LevelId} {Pixels.X},{Pixels.Y} {Margin:0.0}");

    private static Dictionary<int, LevelSolution> ReadStored()
    {
        using var file = new StreamReader(typeof(LevelSolution).Assembly.GetManifestResourceStream(FileName)!);
        return file.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split(' '))
            .Select(fields => new LevelSolution(
                ContentValues.Parse<int>(fields[0]), ContentValues.Parse<Vector2>(fields[1]), ContentValues.Parse<float>(fields[2])))
            .ToDictionary(solution => solution.LevelId);
    }
}
