/*
 * Plays the claim of one mission award as a single exchange. Play earns stars, enters the lobby
 * again, opens the tree and taps the award of one level. Value adds what is still claimable to the
 * base value, so a claim moves worth from one term to the other.
 */
using Carrom.Game.Progression;

namespace Carrom.Workbench;

/// <summary>A mission level's award claimed on the tree. An award that is due and unclaimed counts as held.</summary>
internal sealed class MissionAwardFlow : CrashFlow
{
    private const int StarsForFourLevels = 24;
    private const int ClaimedLevel = 2;
    private const float PaySeconds = 4f;

    private static MissionTreeMgr Missions => MissionTreeMgr.GetInstance();

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        game.WaitForLobby();
        game.EarnStars(StarsForFourLevels);
        Missions.ClearLastPlayerInfo();
        game.EnterLobby();
        game.OpenMissionTree();
        // Cell indices fall as levels rise: level 1 is at ListedLevels, level 2 at ListedLevels -
        // 1.
        var cell = Scene.Get<RecyclingList>().CellAt(MissionTreeMgr.ListedLevels + 1 - ClaimedLevel)!;
        exchanges.Cross("award claim", () =>
        {
            game.Tap(cell.Find("ImageAward1/MissionAward"));
            game.Seconds(PaySeconds);
        });
    }

    public override long Value() => base.Value() + Claimable();

    public override string Describe() => $"{base.Describe()}, awards worth {Claimable()} claimable";

    public override void Settle(HeadlessGame game)
    {
        base.Settle(game);
        game.WaitUntil(Missions.IsReady);
    }

    /// <summary>
    /// Level infos that are null count as 0. An unclaimed level that was arrived at must have a row
    /// in the award configs, or First throws.
    /// </summary>
    private static long Claimable() =>
        Missions.GetLevelInfos()?
            .Where(level => level.AwardStatus == MissionAwardStatus.Unclaimed && Missions.IsLevelArrived(level.Index))
            .SelectMany(level => Missions.GetAwardConfigs().LevelAward.First(row => row.Index == level.Index).AwardItems)
            .Sum(item => Worth(item.PropId, item.Count)) ?? 0;
}
