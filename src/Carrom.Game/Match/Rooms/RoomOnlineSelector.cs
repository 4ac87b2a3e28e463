/*
 * Lets the player pick carrom, freestyle or disc pool and acts on the choice. The click handlers
 * all lead to Choose. Against the computer, it closes the popup and has the host open the room
 * selector; against a person, it keeps the next step in _nextAction until an interstitial has
 * closed or a confirmation runs it. On start the popup may also take over the lobby's guide, and a
 * carrom or freestyle guide adds a log entry to the choice.
 */
using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Economy.AdMobInterstitial;

namespace Carrom.Game.Match;

/// <summary>Asks for the rule set, and leads on to its rooms or to the board for two players. One is open at a time.</summary>
public sealed class RoomOnlineSelector : PopupWinBase
{
    private const string TemplateName = "RoomTypeSelector";
    private const int ChoiceOperation = 34092;
    private const int GuideShownOperation = 35041;
    private const int GuidedChoiceOperation = 35042;

    /// <summary>
    /// Closing does not clear this here, so OpenSelector asks whether the popup still exists.
    /// </summary>
    private static readonly PerGame<RoomOnlineSelector?> Open = new();

    [Child("Canvas/content/ButtonCarrom/GuidePos")] private Node carromGuideTransform = null!;
    [Child("Canvas/content/ButtonFreestyle/GuidePos")] private Node freestyleGuideTransform = null!;
    [Child("Canvas/content/ButtonDiscpool/GuidePos")] private Node discpoolGuideTransform = null!;
    [Child("Canvas/content/ThumbGuide")] private Node thumbGuide = null!;
    private IRoomHost? _lobbyHome;
    private VsEnum _vsWhat;
    /// <summary>
    /// Null until a choice against a person; then it closes the popup and goes to the local scene.
    /// </summary>
    private Action? _nextAction;
    /// <summary>
    /// Makes Choose write a second log entry, whichever mode is then picked.
    /// </summary>
    private bool _carromOrFreestyleGuide;

    /// <summary>Whom the player wants to play.</summary>
    public enum VsEnum
    {
        VsPerson = 0,
        VsComputer = 1,
    }

    public static void OpenSelector(Node? parent, IRoomHost? lobbyHome, VsEnum vsWhat)
    {
        // While a popup is open, a further call does nothing, and its host and opponent are
        // ignored.
        if (!Open.Value.Exists())
        {
            var chooser = Open.Value = Dialogs.Open<RoomOnlineSelector>(ABPathConst.AB_ROOMTYPESELECTOR, TemplateName, parent);
            (chooser._lobbyHome, chooser._vsWhat) = (lobbyHome, vsWhat);
        }
    }

    public void OnCarromClick() => Choose(PlayMode.ClassicalCarromMode, "RoomOnlineSelector_OnCarromClick", operationValue: 2);

    public void OnFreestyleClick() => Choose(PlayMode.FreeStyleCarromMode, "RoomOnlineSelector_OnFreestyleClick", operationValue: 3);

    public void OnDiscPoolClick() => Choose(PlayMode.DiscPoolMode, "RoomOnlineSelector_OnDiscPoolClick", operationValue: 1);

    public void OnThumbClick() => OnDiscPoolClick();

    public override void OnCloseClick() => Dismiss();

    /// <summary>Takes the lobby's guide over and points at disc pool.</summary>
    public void GuideToDiscPool()
    {
        E_NOTIFY_LOBBYHOME_GUIDE_HIDDEN.Post();
        PointAt(discpoolGuideTransform);
    }

    /// <summary>Takes the lobby's guide over and points at carrom or freestyle; at nothing for any other mode.</summary>
    public void GuideToUnplayed(PlayMode unplayed)
    {
        // Set before the mode is checked, so a mode with nothing to point at still counts as
        // guided.
        _carromOrFreestyleGuide = true;
        OperateLogMgr.GetInstance().LogAction(GuideShownOperation);
        E_NOTIFY_LOBBYHOME_GUIDE_HIDDEN.Post();
        if (unplayed is PlayMode.ClassicalCarromMode or PlayMode.FreeStyleCarromMode)
        {
            PointAt(unplayed == PlayMode.ClassicalCarromMode ? carromGuideTransform : freestyleGuideTransform);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        LogEventHelper.LogEvent("RoomOnlineSelector_Start");
        TakeOverGuide();
        // A local choice that goes by way of an ad continues only through this event.
        this.Listen<AdInterstitialShowScenes, string>(E_AD_ON_INTERSTITIAL_CLOSED, OnInterstitialClosed);
        AdMgr.GetInstance().LoadInterstitialAd(AdMobInterstitialUnit.DEFAULT, AdInterstitialLoadScenes.LocalSelector);
    }

    private void TakeOverGuide()
    {
        var guides = LobbyHomeGuideMgr.GetInstance();
        // The questions stop at the first yes, so the guide items after it are not asked about or
        // reset.
        if (guides.IsCurrGuideItemAndReset(LobbyHomeGuideItemEnum.Table))
        {
            GuideToDiscPool();
        }
        else if (guides.IsCurrGuideItemAndReset(LobbyHomeGuideItemEnum.CarromOrFreestyleFirst)
            || guides.IsCurrGuideItemAndReset(LobbyHomeGuideItemEnum.CarromOrFreestyleSecondary))
        {
            // The two enumerations number carrom and freestyle alike.
            GuideToUnplayed((PlayMode)guides.GetOnlineCarromOrFreestyleUnplayedRandom());
        }
    }

    private void PointAt(Node place)
    {
        // Moved before it is shown, so that it does not appear at its former place.
        thumbGuide.Position = place.Position;
        thumbGuide.Active = true;
    }

    private void Choose(PlayMode mode, string analyticsEvent, int operationValue)
    {
        // A tap during the closing is dropped; otherwise it would log another choice and start
        // another close.
        if (IsClosing)
        {
            return;
        }

        ButtonClickAudio.Instance.Play();
        LogEventHelper.LogEvent(analyticsEvent);
        OperateLogMgr.GetInstance().LogAction(ChoiceOperation, operationValue);
        if (_carromOrFreestyleGuide)
        {
            OperateLogMgr.GetInstance().LogAction(GuidedChoiceOperation, operationValue);
        }

        if (_vsWhat == VsEnum.VsComputer)
        {
            CloseAndDestroy(() => _lobbyHome?.OpenRoomSelector((int)mode));
        }
        else
        {
            // Only stored here: the popup stays open until the ad has closed or the confirmation
            // runs the action.
            _nextAction = () => CloseAndDestroy(() => ToScene.ToLocalScene(mode));
            AskForLocalMatch();
        }
    }

    private void AskForLocalMatch()
    {
        LogEventHelper.LogEvent("RoomOnlineSelector_Local");
        // With a limit of 3, a count of 0 to 2 today leads to the ad, and 3 or more to the
        // confirmation.
        if (GlobalInfo.Instance.GetTodayLoaclBoutNum() < RemoteConfigMgr.GetInstance().LocalNeedAdDateBoutNum)
        {
            AdMgr.GetInstance().ShowInterstitialAd(AdMobInterstitialUnit.DEFAULT, AdInterstitialShowScenes.VsPersonLocalSelector, "");
        }
        else
        {
            PopupMgr.Instance.Open<LocalStartGameConfirm>(new LocalStartGameConfirmData { onPlayAction = _nextAction });
        }
    }

    private void OnInterstitialClosed(AdInterstitialShowScenes scene, string parameter)
    {
        // Ads shown for other scenes raise the same event, and their closing must not start a
        // local match.
        if (scene == AdInterstitialShowScenes.VsPersonLocalSelector)
        {
            _nextAction?.Invoke();
        }
    }
}
