using Carrom.Game.Protocol;

namespace Carrom.Game.Modes;

/// <summary>Grants the wheel that follows a won stake match, and confirms its claim.</summary>
public sealed class UserSpinMgr : Singleton<UserSpinMgr>
{
    private const int SettlementSpinId = 1;

    /// <summary>The last wheel that was built.</summary>
    public UserSettlementSpinInfo? UserSettlementSpinInfo { get; private set; }

    public void Initialize()
    {
        UserSpinItemConfigCreater.GetInstance().Initialize();
        this.Listen<HttpResult<UserSettlementSpinCompleteResp>>(E_NETWORK_LOBBY_COMPLETE_SETTLEMENT_SPIN_COMPLETED, OnCompleted);
    }

    /// <summary>Draws a new wheel; false, keeping the last one, if the table yields none.</summary>
    public bool CreateSettlementSpin()
    {
        var wheel = UserSpinItemConfigCreater.GetInstance().Create(SettlementSpinId);
        if (wheel.Success)
            UserSettlementSpinInfo = new() { Spin_Type = wheel.Spin_Type, Spin_Id = SettlementSpinId, Spin_Items = wheel.SpinItemList };
        return wheel.Success;
    }

    /// <summary>Confirms a claim. No server is asked, so it always succeeds.</summary>
    public void RequestCompleteSettlementSpin(string boutId, int claimNo) =>
        E_NETWORK_LOBBY_COMPLETE_SETTLEMENT_SPIN_COMPLETED.Post(new HttpResult<UserSettlementSpinCompleteResp> { Data = new() });

    private static void OnCompleted(HttpResult<UserSettlementSpinCompleteResp> reply) =>
        E_NOTIFY_COMPLETE_SETTLEMENT_SPIN_COMPLETED.PostAsync(reply.IsSuccessful(), reply.Code);
}
