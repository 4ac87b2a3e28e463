/*
 * Gives each logged Lucky7 action a fixed number, which the screen passes to the operation log.
 */
namespace Carrom.Game.Modes;

/// <summary>Lucky7's ids in the operation log.</summary>
internal static class Lucky7Operations
{
    public const int TipShown = 36171;
    public const int GuidedSelect = 36172;
    /// <summary>
    /// Replaces Play while the guide is shown, so a press is logged under one id only.
    /// </summary>
    public const int GuidedPlay = 36173;
    public const int Play = 36174;
    public const int Win = 36175;
    public const int Lose = 36176;
    public const int ReRoll = 36177;
    public const int Help = 36178;
    public const int Rules = 36179;
    public const int FreePlay = 36231;
    public const int FreePlayEarned = 36232;
    public const int Raise = 36233;
}
