using Carrom.Game.Physics;

namespace Carrom.Game.Match;

/// <summary>The measures of the carrom board in world units, y up; a shift moves the whole board up the screen.</summary>
public static class BoardGeometry
{
    /// <summary>The extra pocket of some levels, which takes a piece at any speed.</summary>
    public const string FreePocketName = "freepocket";

    public static readonly Fix PieceRadius = (Fix)0.26f;
    public static readonly Fix StrikerRadius = (Fix)0.35f;

    /// <summary>The pocket radius of every board but those of the stake rooms, whose own are never larger.</summary>
    public static readonly Fix HoleRadius = (Fix)0.18f;

    /// <summary>How far the striker slides to either side of the middle.</summary>
    public static readonly Fix BaselineHalfLength = (Fix)2.6f;

    /// <summary>From the board's centre to a baseline.</summary>
    public static readonly Fix BaselineDistance = (Fix)(233f / Screen.UnitsPerWorldUnit);

    /// <summary>From the board's centre to the centre line of a cushion.</summary>
    public static readonly Fix CushionDistance = Fix.FromRaw(315847);

    public static readonly Fix CushionHalfThickness = (Fix)0.1f;

    /// <summary>From the board's centre, along either axis, to the outer rim of a pocket.</summary>
    public static readonly Fix PocketRimDistance = Fix.FromRaw(289113);

    /// <summary>Long enough for neighbouring cushions to overlap in the corners.</summary>
    private static readonly Fix CushionHalfLength = 5;

    /// <summary>From the board's centre to the face of a cushion.</summary>
    public static Fix CushionFaceDistance => CushionDistance - CushionHalfThickness;

    public static IReadOnlyList<string> CushionNames { get; } = ["left", "top", "right", "bottom"];

    public static IReadOnlyList<string> PocketNames { get; } = ["lefttop", "righttop", "leftbottom", "rightbottom"];

    public static FixVector2 Centre(Fix shift) => new(Fix.Zero, shift);

    /// <summary>The box through the centres of the cushions.</summary>
    public static AABB CushionBox(Fix shift) => AABB.Around(Centre(shift), CushionDistance);

    /// <summary>The centres of the cushions, in the order of <see cref="CushionNames"/>.</summary>
    public static FixVector2[] CushionCentres(Fix shift) =>
        [new(-CushionDistance, shift), new(0, shift + CushionDistance), new(CushionDistance, shift), new(0, shift - CushionDistance)];

    /// <summary>The counter-clockwise outline of the cushion with this index, about its centre.</summary>
    public static FixVector2[] CushionOutline(int index)
    {
        var (x, y) = index % 2 == 0 ? (CushionHalfThickness, CushionHalfLength) : (CushionHalfLength, CushionHalfThickness);
        return [new(-x, -y), new(x, -y), new(x, y), new(-x, y)];
    }

    /// <summary>The centres of the pockets, in the order of <see cref="PocketNames"/>.</summary>
    public static FixVector2[] PocketCentres(Fix holeRadius, Fix shift)
    {
        var c = PocketRimDistance - holeRadius;
        return [new(-c, shift + c), new(c, shift + c), new(-c, shift - c), new(c, shift - c)];
    }

    /// <summary>Where the baselines start: the top, the bottom (the player's), the left and the right one.</summary>
    public static FixVector2[] ShotPoints(Fix shift)
    {
        var (x, y) = (BaselineHalfLength, BaselineDistance);
        return [new(-x, shift + y), new(-x, shift - y), new(-y, shift - x), new(y, shift - x)];
    }
}
