using Carrom.Game.Protocol;

namespace Carrom.Game.Economy;

/// <summary>What the first-pay pack holds. <see cref="IAPMgr"/> grants all of it, so screens only show it.</summary>
public static class FirstPayPack
{
    public const long Coins = 10_000_000;
    public const long Gems = 100;

    public static List<GetPropItemInfo> Contents() =>
    [
        new() { propId = PropIds.Coins, num = Coins },
        new() { propId = PropIds.Gems, num = Gems },
        new() { propId = PropIds.FirstPayBoard, num = 1 },
    ];
}
