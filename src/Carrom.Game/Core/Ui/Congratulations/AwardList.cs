using Carrom.Game.Economy;
using Carrom.Game.Protocol;

namespace Carrom.Game.Core;

/// <summary>Turns the lines of an award into one total for each prop, and pays its coins and gems.</summary>
internal static class AwardList
{
    private const int ChestReceivedAction = 34061;
    private const int StrikerExpReceivedAction = 34000;

    /// <summary>The totals in the order of each prop's first line, without the props that the catalogue does not know.</summary>
    public static IEnumerable<(PropInfo Prop, long Total)> Totals(IEnumerable<GetPropItemInfo> lines)
    {
        foreach (var sameProp in lines.GroupBy(static line => line.propId))
        {
            if (AssetsMgr.GetInstance().GetUserAssetById(sameProp.Key) is { } prop)
            {
                yield return (prop, sameProp.Sum(static line => line.num));
            }
        }
    }

    /// <summary>The coins and gems of an award, as a record of what it owes.</summary>
    public static Owed Owing(IEnumerable<GetPropItemInfo> lines, string kind, string key = "")
    {
        var owed = new Owed { Kind = kind, Key = key };
        foreach (var (prop, total) in Totals(lines))
        {
            switch (prop.Type)
            {
                case PropTypes.Coin:
                    owed.Coins += total;
                    break;
                case PropTypes.Gem:
                    owed.Gems += total;
                    break;
            }
        }

        return owed;
    }

    /// <summary>Owes an award and pays it.</summary>
    public static long Owe(IEnumerable<GetPropItemInfo> lines) => OwedLedger.GetInstance().Owe(Owing(lines, OwedKinds.Award));

    /// <summary>Pays the coins and gems that an award owes, in one save, and logs the rest, which the feature that made the list grants.</summary>
    public static void Credit(IEnumerable<GetPropItemInfo> lines, long owedId)
    {
        OwedLedger.GetInstance().Settle(owedId);
        foreach (var (prop, total) in Totals(lines))
        {
            Log(prop, total);
        }
    }

    private static void Log(PropInfo prop, long total)
    {
        switch (prop.Type)
        {
            case PropTypes.Chest:
                OperateLogMgr.GetInstance().LogAction(ChestReceivedAction, prop.Id, total);
                break;
            case PropTypes.StrikerExp:
                OperateLogMgr.GetInstance().LogAction(StrikerExpReceivedAction, prop.Id, total);
                break;
        }
    }
}
