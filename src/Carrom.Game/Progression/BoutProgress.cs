using Carrom.Game.Economy;

namespace Carrom.Game.Progression;

/// <summary>
/// What a finished stake match gives besides its prize (mission experience, pass keys and the striker's experience), and
/// what new PeakShot stars give besides their coins (mission experience and pass keys). It is owed in the wallet's save
/// that records the result, and each store remembers the record in its own save once it has taken its part, so that
/// whatever a stop leaves, the next start gives each part once.
/// </summary>
public sealed class BoutProgress : Singleton<BoutProgress>
{
    private static MissionTreeMgr Missions => MissionTreeMgr.GetInstance();

    private static PassDataMgr Pass => PassDataMgr.GetInstance();

    private static UserStrikerAttributeMgr Strikers => UserStrikerAttributeMgr.GetInstance();

    /// <summary>Starts once the missions, the pass and the strikers have read their saves.</summary>
    public void Initialize()
    {
        this.Listen(E_ON_GAME_VS_ROBOT_BOUT_RESULT, OnBoutResult);
        this.Listen(E_ON_PEAKSHOT_GET_STARS, OnStars);
        OwedLedger.GetInstance().OnFinish(OwedKinds.Bout, Give);
    }

    /// <summary>The record of what a match gives, reckoned as its result is known.</summary>
    public static Owed Owing(VsRobotBoutResultEventArgs bout)
    {
        var striker = Strikers.BoutExp(bout.RoomConfig.boot, bout.Winner);
        return new Owed
        {
            Kind = OwedKinds.Bout,
            Key = $"{Missions.BoutExp(bout)}:{Pass.BoutExp(bout)}:{striker?.PropId}:{striker?.Exp}",
        };
    }

    /// <summary>The record of what new PeakShot stars give, reckoned as they are won; they raise no striker.</summary>
    public static Owed OwingForStars(int stars) =>
        new() { Kind = OwedKinds.Bout, Key = $"{Missions.StarExp(stars)}:{PassDataMgr.StarExp(stars)}::" };

    // The result is shown a frame after it is saved, and gives then what it owes.
    private static void OnBoutResult(VsRobotBoutResultEventArgs bout) => Give(bout.OwedId);

    // New stars are announced a frame after they are saved, and give then what they owe.
    private static void OnStars(PeakShotStarsEventArgs stars) => Give(stars.OwedId);

    private static void Give(long owedId)
    {
        if (owedId != 0)
        {
            OwedLedger.GetInstance().Finish(owedId);
        }
    }

    // Each store skips a part that it has taken already; a part left empty is one that the match does not give.
    private static void Give(Owed owed)
    {
        if (owed.Key.Split(':') is not [var mission, var keys, var striker, var strikerExp])
        {
            return;
        }

        if (int.TryParse(mission, out int exp))
        {
            Missions.AddOwedExp(owed.Id, exp);
        }

        if (int.TryParse(keys, out int passExp))
        {
            Pass.AddOwedExp(owed.Id, passExp);
        }

        if (int.TryParse(striker, out int propId) && int.TryParse(strikerExp, out int boutExp))
        {
            Strikers.AddOwedExp(owed.Id, propId, boutExp);
        }
    }
}
