using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>Shows the props that the trial offer has granted. Only its own buttons close it.</summary>
public sealed class AssetTrialClaimDialog : TrialSetDialog
{
    private List<PropInfo> _trialList = [];

    public override bool WinSupportClose => false;

    public static void Open(Node? parent, List<PropInfo> trialList)
    {
        var dialog = Dialogs.Open<AssetTrialClaimDialog>(ABPathConst.AB_USERASSET, nameof(AssetTrialClaimDialog), parent);
        (dialog._trialList, dialog._bContinue) = (trialList, true);
        LogEventHelper.LogEvent("AssetsTrialClaimPopup");
    }

    protected override void OnStart()
    {
        base.OnStart();
        _trialList.ForEach(Show);
    }
}
