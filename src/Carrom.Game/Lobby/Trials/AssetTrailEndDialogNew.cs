using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>Three trials have ended together; it shows them and offers the theme page.</summary>
public sealed class AssetTrailEndDialogNew : TrialSetDialog
{
    private static AssetsMgr Catalogue => AssetsMgr.GetInstance();

    /// <summary>Without an ended trial nothing happens.</summary>
    public static void Open(Node? parent, bool bContinue)
    {
        if (Catalogue.ExistsTrialEndAsset())
        {
            Dialogs.Open<AssetTrailEndDialogNew>(ABPathConst.AB_USERASSET, nameof(AssetTrailEndDialogNew), parent)._bContinue = bContinue;
            LogEventHelper.LogEvent("AssetsTrialEndPopup");
        }
    }

    public void OnViewClick()
    {
        Dismiss();
        TrialDialogs.GoToThemePage();
        LogEventHelper.LogEvent("AssetsTrialEndGotoTheme");
    }

    /// <summary>The trials that ended together, if there is one of each type.</summary>
    internal static List<TrialAssetInfo>? EndedSet() =>
        Catalogue.GetTrialEndAssetList() is var ended && ended.Count == PropTypes.Equipment.Count ? ended : null;

    protected override void OnStart()
    {
        base.OnStart();
        var ended = EndedSet() ?? [];
        ended.ForEach(trial => Catalogue.RemoveTrialAsset(trial.PropType));
        Catalogue.GetUserAssetByIds(ended.Select(trial => trial.PropId)).ForEach(Show);
    }
}
