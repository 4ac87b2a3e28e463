using Carrom.Game.Match;
using Carrom.Game.Physics;

namespace Carrom.Game.Modes;

/// <summary>The rules of one play of a level: every shot takes a heart, and the best zone of all shots counts.</summary>
public sealed class LevelAttempts(PeakShotLevelMapConfig level)
{
    private bool goldPuckInPocket;
    private bool goldPuckInFreePocket;

    public int currHearts { get; private set; } = level.AttemptNum;
    public int currHighestStars { get; private set; }
    public int Used => level.AttemptNum - currHearts;
    public bool IsOver { get; private set; }

    public void Shoot() => currHearts--;

    public void PocketGoldPuck(string pocketName) => (goldPuckInPocket, goldPuckInFreePocket) = (true, pocketName == BoardGeometry.FreePocketName);

    /// <summary>Judges a shot by where the gold piece has come to rest.</summary>
    public void EndShot(FixVector2 goldPuck)
    {
        int zone = goldPuckInFreePocket ? 0 : goldPuckInPocket ? PeakShotLevelMapConfig.NoZone : level.GetHighestZone(goldPuck);
        if (zone != PeakShotLevelMapConfig.NoZone)
        {
            currHighestStars = Math.Max(currHighestStars, PeakShotLevel.StarsPerLevel - zone);
        }

        IsOver = zone == 0 || goldPuckInPocket || currHearts <= 0;
    }
}
