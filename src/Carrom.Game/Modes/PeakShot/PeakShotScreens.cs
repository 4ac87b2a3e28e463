using Carrom.Game.Economy;
using Carrom.Game.Protocol;
using Carrom.Messages.PeakShot;

namespace Carrom.Game.Modes;

/// <summary>What the map, the level board and the windows all do.</summary>
internal static class PeakShotScreens
{
    public static string Title(this LevelInfo level) => I18nMgr.Text("Peakshot_Level", level.ChapterId, level.IndexInChapter);

    public static void Log(this PeakShotOperation operation, object? a = null, object? b = null, object? c = null, object? d = null) =>
        OperateLogMgr.GetInstance().LogAction((int)operation, a, b, c, d);

    public static PeakShotGameCost? AgainCostOf(this IPeakShotMgr mgr, LevelProgressDo record) =>
        mgr.GetAgainCost(record.Id, record.B, record.S);

    /// <summary>Pays the coins for the stars that the last result added, once.</summary>
    public static void PayStarCoins(this IPeakShotMgr mgr, LevelProgressDo record)
    {
        if (record.IsRewardDue)
        {
            record.IsRewardDue = false;
            OwedLedger.GetInstance().Settle(record.OwedId);
        }
    }

    /// <summary>Lights as many of the stars as were earned.</summary>
    public static void ShowStars(Node[] brightStars, int earned)
    {
        foreach (var (index, star) in brightStars.Index())
        {
            star.Active = index < earned;
        }
    }

    public static void ToLobby(ToMainScene.ToWhere page = ToMainScene.ToWhere.None) =>
        ToScene.ToMainScene(new ToMainScene { frowWhere = ToMainScene.FrowWhere.PeakShot, toWhere = page });

    /// <summary>Returns from a level to the map, which only the running season has.</summary>
    public static void ToMap(int levelId)
    {
        if (PeakShotContext.Current is PeakShotMgr)
        {
            SceneDataTunnel.Instance.PushData(new ToPeakShotScene { frowWhere = ToPeakShotScene.FromWhere.PeakShotLevelScene, levelId = levelId });
            ToScene.ToPeakShotScene();
        }
    }
}
