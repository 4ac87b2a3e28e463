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

    public static void Credit(IEnumerable<GetPropItemInfo> lines)
    {
        foreach (var (prop, total) in Totals(lines))
        {
            Credit(prop, total);
        }
    }

    /// <summary>Props other than coins and gems are granted by the feature that made the list.</summary>
    public static void Credit(PropInfo prop, long total)
    {
        switch (prop.Type)
        {
            case PropTypes.Coin:
                UserAssetMgr.GetInstance().CoinNum += total;
                break;
            case PropTypes.Gem:
                UserAssetMgr.GetInstance().GemNum += total;
                break;
            case PropTypes.Chest:
                OperateLogMgr.GetInstance().LogAction(ChestReceivedAction, prop.Id, total);
                break;
            case PropTypes.StrikerExp:
                OperateLogMgr.GetInstance().LogAction(StrikerExpReceivedAction, prop.Id, total);
                break;
        }
    }
}
