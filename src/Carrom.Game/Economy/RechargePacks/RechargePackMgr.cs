/*
 * Holds the one-time packs configured for a user and decides which of them may be bought. A query
 * response is parsed from the network buffer and posted as an event; the handler that Initialize
 * registers stores the user, the packs and the ready flag. CanBuy and PopRechargePackAsync judge a
 * pack from that state through FindRefusal. A purchase notice marks its pack as bought, adds the
 * coins to the wallet and tells listeners. Initialize has to run before the first response is
 * posted, or this manager does not receive it.
 */
using Carrom.Game.Protocol;
using Carrom.Messages.Business;
using Refusal = Carrom.Game.Core.NotifyPopRechargePackFailedEventArgs.ReasonEnum;

namespace Carrom.Game.Economy;

/// <summary>The one-time packs that a game server configures. Without that server it is never ready and refuses every pack.</summary>
public sealed class RechargePackMgr : Singleton<RechargePackMgr>
{
    private const int Bought = 1;
    private const int RefusedOperation = 30310;
    private const int NotifiedOperation = 30340;

    /// <summary>The kinds of item in a pack.</summary>
    public enum ItemTypeEnum
    {
        kInvalidProperty = -1,
        kCoin = 1,
        kDiamond = 2,
        kAvatar = 3,
        kFrame = 4,
        kStriker = 5,
        kPuck = 6,
        kNoAds = 7,
        kSpins = 8,
        kChests = 9,
    }

    /// <summary>
    /// Keyed by pack id, the same numbers as RechargePackIDEnum. A successful response replaces the
    /// whole dictionary, while SetPackRecharged changes a status in place.
    /// </summary>
    public Dictionary<int, GiftBagItem> ServerGiftBagConfigDic { get; private set; } = [];

    /// <summary>The user for whom the configuration was sent.</summary>
    public int ServerGiftBagConfigUserId { get; private set; }

    /// <summary>
    /// Turns true with the first response of code 0 and is not reset afterwards, not even when the
    /// user changes.
    /// </summary>
    public bool isReady { get; private set; }

    public DateTime ClickBuyButtonTime { get; set; }

    /// <summary>
    /// After a change of user the dictionary can still hold the former user's packs. This
    /// comparison keeps their bought status from being read or written for the new one.
    /// </summary>
    private bool IsForCurrentUser => GlobalInfo.Instance.CurrentUserid == ServerGiftBagConfigUserId;

    public void Initialize() => this.Listen(E_NETWORK_ASSIST_ON_RECHARGEPACK_QUERY_RESPONSE, OnRechargePackQueryResponse);

    /// <summary>There is no server to ask.</summary>
    public void RequestOnStart() { }

    public string GetProductID(RechargePackIDEnum packId) => packId switch
    {
        RechargePackIDEnum.KickoffPack => Settings.Text("store.kickoffPack"),
        RechargePackIDEnum.SpeedupPack => Settings.Text("store.speedupPack"),
        _ => "",
    };

    public string GetTtileSpriteName(RechargePackIDEnum packId) => packId switch
    {
        RechargePackIDEnum.KickoffPack => RechargePackSpriteConst.KICKOFFPACK_TITLE,
        RechargePackIDEnum.SpeedupPack => RechargePackSpriteConst.SPEEDUPPACK_TITLE,
        _ => "",
    };

    public GiftBagItem? GetPackConfig(RechargePackIDEnum packId) => ServerGiftBagConfigDic.GetValueOrDefault((int)packId);

    /// <summary>
    /// A pack that is not configured yields a null status, which does not equal Bought, so the
    /// answer is false.
    /// </summary>
    public bool IsPackRecharged(RechargePackIDEnum packId) => IsForCurrentUser && GetPackConfig(packId)?.Status == Bought;

    public void SetPackRecharged(RechargePackIDEnum packId)
    {
        if (IsForCurrentUser)
        {
            GetPackConfig(packId)?.Status = Bought;
        }
    }

    /// <summary>
    /// Stricter than the check before a pop-up: once the configuration is here, a pack missing from
    /// it is refused as PackRecharged. With only pack 1 configured and bought, SpeedupPack is
    /// refused here, although FindRefusal returns null for it.
    /// </summary>
    public bool CanBuy(RechargePackIDEnum packId)
    {
        bool isGone = GetPackConfig(packId) is null || IsPackRecharged(packId);
        if ((isReady && isGone ? Refusal.PackRecharged : FindRefusal(packId)) is not { } refusal)
        {
            return true;
        }

        LogRefusal(packId, refusal);
        return false;
    }

    /// <summary>Asks for a pack's pop-up, or announces why it cannot be offered.</summary>
    public void PopRechargePackAsync(RechargePackIDEnum packId)
    {
        if (FindRefusal(packId) is { } refusal)
        {
            LogRefusal(packId, refusal);
            E_NOTIFY_POP_RECHARGEPACK_FAILED.Post(new NotifyPopRechargePackFailedEventArgs { Reason = refusal });
        }
        else
        {
            E_NOTIFY_POP_RECHARGEPACK.Post(new NotifyPopRechargePackEventArgs(packId));
        }
    }

    public void OnNetworkRechargePackQuery(NetworkBuffer buffer) =>
        E_NETWORK_ASSIST_ON_RECHARGEPACK_QUERY_RESPONSE.Post(QueryGiftBagResp.Parser.ParseFrom(buffer.Span));

    public void OnRechargePackQueryResponse(QueryGiftBagResp response)
    {
        // Any other code leaves the earlier configuration and the ready flag as they were.
        if (response.Code == 0)
        {
            ServerGiftBagConfigUserId = response.Userid;
            // ToDictionary throws on a repeated key, so only the first pack of each id is kept.
            ServerGiftBagConfigDic = response.Items.DistinctBy(pack => pack.Id).ToDictionary(pack => pack.Id);
            isReady = true;
            E_NOTIFY_RECHARGEPACK_DATA_UPDATE.Post();
        }
    }

    /// <summary>Grants the first pack of a notice. One that names no pack counts as a failure.</summary>
    public void OnNetworkRechargePackNotify(NetworkBuffer buffer)
    {
        var notice = QueryGiftBagResp.Parser.ParseFrom(buffer.Span);
        // The count is checked here because Grant is handed Items[0].
        bool hasFailed = notice.Code != 0 || notice.Items.Count == 0;
        if (hasFailed)
        {
            E_NETWORK_ASSIST_ON_RECHARGEPACK_FAILED.Post(notice);
        }
        else
        {
            Grant(notice.Userid, notice.Items[0]);
        }

        // Measured from ClickBuyButtonTime, which has to be set when the buy button is pressed for
        // the figure to mean anything.
        double waitedMilliseconds = (Clock.Now - ClickBuyButtonTime).TotalMilliseconds;
        OperateLogMgr.GetInstance().LogAction(NotifiedOperation, notice.Items.FirstOrDefault()?.Id, hasFailed ? 1 : 0, waitedMilliseconds);
    }

    private static void LogRefusal(RechargePackIDEnum packId, Refusal refusal)
    {
        int code = refusal switch
        {
            Refusal.NotReady => 2,
            Refusal.BuyKickoffPackFirst => 3,
            _ => 4,
        };
        OperateLogMgr.GetInstance().LogAction(RefusedOperation, (int)packId, "", "", code);
    }

    /// <summary>
    /// The order of the arms matters. Readiness comes first, because without a configuration no
    /// pack counts as bought and SpeedupPack would be answered with BuyKickoffPackFirst. Null means
    /// that nothing stands in the way.
    /// </summary>
    private Refusal? FindRefusal(RechargePackIDEnum packId) => packId switch
    {
        _ when !isReady => Refusal.NotReady,
        RechargePackIDEnum.SpeedupPack when !IsPackRecharged(RechargePackIDEnum.KickoffPack) => Refusal.BuyKickoffPackFirst,
        _ when IsPackRecharged(packId) => Refusal.PackRecharged,
        _ => null,
    };

    private void Grant(int userId, GiftBagItem pack)
    {
        var packId = (RechargePackIDEnum)pack.Id;
        // Marked before the events go out, so that a listener reading the status finds the new
        // one.
        SetPackRecharged(packId);
        // Adds up the coin items only: coins of 500 and 200 with 10 diamonds add 700. The other
        // kinds reach listeners inside the posted pack.
        UserAssetMgr.GetInstance().CoinNum += pack.Items.Where(item => item.Type == (int)ItemTypeEnum.kCoin).Sum(item => item.Num);
        E_NETWORK_ASSIST_ON_RECHARGEPACK_SUCCEED.Post(new NetworkRechargePackSucceedEventArgs(userId, packId, pack));
        E_NOTIFY_RECHARGEPACK_DATA_UPDATE.Post();
    }
}
