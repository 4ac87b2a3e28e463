/*
 * Checks when a recharge pack can be bought and what its arrival credits. Messages are serialized
 * and passed to the manager's network handlers as if the server had sent them. Refused offers are
 * collected through an event, so the order of the calls decides the expected list of reasons.
 */
using Carrom.Game.Economy;
using Carrom.Game.Protocol;
using Carrom.Messages.Business;
using static Carrom.Game.Economy.RechargePackIDEnum;
using static Carrom.Game.Tests.Economy.EconomyRig;

namespace Carrom.Game.Tests.Economy;

public sealed class RechargePackTests
{
    [Fact]
    public void Packs_are_sold_once_and_in_order_after_the_server_has_sent_them()
    {
        using var game = StartEconomy();
        var packs = RechargePackMgr.GetInstance();
        packs.Initialize();
        var refusals = new List<string>();
        packs.Listen<NotifyPopRechargePackFailedEventArgs>(E_NOTIFY_POP_RECHARGEPACK_FAILED, args => refusals.Add($"{args.Reason}"));
        GiftBagPropItem[] coinsAndGems = [new() { Type = 1, Num = 500 }, new() { Type = 2, Num = 9 }];
        var kickoff = new GiftBagItem { Id = 1, Items = { coinsAndGems } };

        packs.PopRechargePackAsync(KickoffPack);
        // The second entry for pack 1 has another status, yet the pack stays on sale. The offer
        // made before this message was refused as not ready.
        packs.OnNetworkRechargePackQuery(Message(kickoff, new() { Id = 2 }, new() { Id = 1, Status = 1 }));
        packs.PopRechargePackAsync(SpeedupPack);
        Assert.Equal((true, false), (packs.CanBuy(KickoffPack), packs.CanBuy(SpeedupPack)));

        // An empty notification has to credit nothing. The next one adds 500 to the 100,000 coins,
        // while the gems stay at 10.
        packs.OnNetworkRechargePackNotify(Message());
        packs.OnNetworkRechargePackNotify(Message(kickoff));
        packs.PopRechargePackAsync(KickoffPack);

        Assert.Equal((false, true), (packs.CanBuy(KickoffPack), packs.CanBuy(SpeedupPack)));
        Assert.Equal(["NotReady", "BuyKickoffPackFirst", "PackRecharged"], refusals);
        Assert.Equal((100_500, 10), Balances);
    }

    private static NetworkBuffer Message(params GiftBagItem[] packs) =>
        ProtoMessageSerializeHelper.SerializeToNetworkBuffer(new QueryGiftBagResp { Items = { packs } });
}
