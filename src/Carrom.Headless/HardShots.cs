using Carrom.Game.Match;
using Carrom.Game.Physics;

namespace Carrom.Headless;

/// <summary>Plays the shots that try the physics most: breaks, and full-power drives into pieces at a cushion or a corner.</summary>
public static class HardShots
{
    private const int PieceCount = 19;
    private const int PlacingAttempts = 200;
    private const float HeapRadius = 1.6f;
    private const float AimError = 0.8f;
    private const float LargestPowerBonus = 1.1f;

    /// <summary>Lays out the full formation and flicks the striker into it from the player's baseline.</summary>
    public static void StartBreak(CarromTable table, Random random)
    {
        table.Place(InitPuckPositions.MakeFixed9CarromClassicalPostions(table.Shift));
        var from = new Vector2(Spread(random) * (float)BoardGeometry.BaselineHalfLength, -(float)BoardGeometry.BaselineDistance);
        Shoot(table, random, OnTable(table, from), Vector2.Zero, power: 1);
    }

    /// <summary>
    /// Plays one shot and answers how many steps it took to come to rest; throws if it never rests, leaves a disc beyond a
    /// cushion, or loses or doubles a piece.
    /// </summary>
    public static int PlayAndCheck(CarromTable table, Random random)
    {
        if (random.Next(4) == 0)
            StartBreak(table, random);
        else
            StartDriveIntoHeap(table, random);

        int steps = table.RunToRest();
        return FindFault(table) is { } fault ? throw new InvalidOperationException(fault) : steps;
    }

    private static void StartDriveIntoHeap(CarromTable table, Random random)
    {
        float edge = (float)(BoardGeometry.CushionFaceDistance - BoardGeometry.PieceRadius);
        var heap = random.Next(2) == 0 ? new Vector2(edge) : new Vector2(Spread(random) * edge, edge);
        heap = Vector2.Transform(heap, Matrix3x2.CreateRotation(random.Next(4) * MathF.PI / 2));
        table.Place(Heap(random, heap, edge).Select((place, index) => KeyValuePair.Create(index + 1, OnTable(table, place))));

        // Without pockets, as in some levels, nothing takes a piece out of the crush in a corner.
        if (random.Next(4) == 0)
            table.DisablePockets();

        FixVector2 from;
        do
            from = OnTable(table, Scatter(random, (float)BoardGeometry.BaselineDistance));
        while (!table.IsFree(from, BoardGeometry.StrikerRadius));
        Shoot(table, random, from, heap, LargestPowerBonus);
    }

    private static List<Vector2> Heap(Random random, Vector2 centre, float edge)
    {
        var places = new List<Vector2>();
        for (int attempt = 0; attempt < PlacingAttempts && places.Count < PieceCount; attempt++)
        {
            var place = Vector2.Clamp(centre + Scatter(random, HeapRadius), new Vector2(-edge), new Vector2(edge));
            if (places.TrueForAll(other => Vector2.Distance(other, place) >= 2 * (float)BoardGeometry.PieceRadius))
                places.Add(place);
        }

        return places;
    }

    private static void Shoot(CarromTable table, Random random, FixVector2 from, Vector2 target, float power)
    {
        var direction = (OnTable(table, target + Scatter(random, AimError)) - from).Normalized;
        table.Shoot(from, direction * (table.Tuning.maxPower * (Fix)power));
    }

    private static string? FindFault(CarromTable table)
    {
        TableDisc[] discs = [table.Striker, .. table.Pieces];
        if (!table.IsAtRest)
            return "The shot does not come to rest.";
        if (Array.Find(discs, disc => disc.IsActive && !IsOnBoard(table, disc)) is { } stray)
            return $"Disc {stray.Id} rests off the board, at {stray.Position}.";

        var accountedFor = discs.Where(disc => disc.IsActive).Concat(table.Pocketed).Select(disc => disc.Id);
        return accountedFor.Order().SequenceEqual(discs.Select(disc => disc.Id).Order()) ? null : "A disc was lost or pocketed twice.";
    }

    // A disc may rest as deep in a cushion as the solver leaves alone, and a rounding error more.
    private static bool IsOnBoard(CarromTable table, TableDisc disc) =>
        AABB.Around(BoardGeometry.Centre(table.Shift), BoardGeometry.CushionFaceDistance + Manifold.penetrationAllowance + (Fix)0.001f)
            .Contains(disc.Body.bounds);

    private static FixVector2 OnTable(CarromTable table, Vector2 fromCentre) => (FixVector2)fromCentre + BoardGeometry.Centre(table.Shift);

    private static Vector2 Scatter(Random random, float reach) => new Vector2(Spread(random), Spread(random)) * reach;

    private static float Spread(Random random) => 2 * random.NextSingle() - 1;
}
