/*
 * Runs the profile dialog. OnStart subscribes to the events, fills the labels from the wallet and
 * the progress managers, sizes both lists and loads an interstitial for the way out. Leaving for
 * the lobby takes two steps: the back button or key shows the ad, and the ad's closing event
 * changes the scene. The three edit buttons skip the ad and go straight to the theme page. A new
 * nickname is entered in another dialog and comes back through a success or failure event.
 */
using Carrom.Game.Economy;
using Carrom.Game.Modes;
using Carrom.Game.Progression;
using Carrom.Game.Protocol;
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Economy.AdMobInterstitial;

namespace Carrom.Game.Lobby;

/// <summary>The profile: the player's name and record, the way to the theme page, and the pickers of avatars and frames.</summary>
public sealed class UserInformationBehaviour : AnonymityTweenBehaviour, IBackEventProcessor
{
    private const float ListMargin = 10f;

    [Bind] private TextBitmap nickname = null!;
    [Bind] private Label gamewons = null!;
    [Bind] private Label winrate = null!;
    [Bind] private Label taskTreeLevel = null!;
    [Bind] private Label peakshotVersion = null!;
    [Bind] private Label peakshotStars = null!;
    [Bind] private Node goInfo = null!;
    [Bind] private Node goAvatars = null!;
    [Bind] private Node goFrames = null!;
    [Bind] private Toggle[] tabs = [];
    [Bind] private ScrollView avatarScrollRect = null!;
    [Bind] private ScrollView frameScrollRect = null!;
    [Bind] private Node InfoTopPos = null!;

    private static UserAssetMgr Wallet => UserAssetMgr.GetInstance();

    public static void OpenUserProfile(Node parent) =>
        Dialogs.Open<UserInformationBehaviour>(ABPathConst.AB_USERINFORMATION, "UserInformation", parent);

    public void OnBackKeyEnter() => OnBackClick();

    /// <summary>Leaves for the lobby once the interstitial has closed.</summary>
    public void OnBackClick()
    {
        ButtonClickAudio.Instance.Play();
        // No scene change happens here. OnInterstitialClosed makes it when the closing event
        // arrives with this same UserInfo scene value, so the two must match.
        AdMgr.GetInstance().ShowInterstitialAd(AdMobInterstitialUnit.DEFAULT, AdInterstitialShowScenes.UserInfo, "UserInfo");
    }

    public void OnStrikerEditClick() => GoToThemePage(PropTypes.Striker);

    public void OnPuckEditClick() => GoToThemePage(PropTypes.Puck);

    public void OnBoardEditClick() => GoToThemePage(PropTypes.Board);

    public void OnNickNameEditClick()
    {
        ButtonClickAudio.Instance.Play();
        ChangeNickNameBehaviour.Open(Node, ShowNickName);
    }

    protected override void OnStart()
    {
        RegisterEventListener();
        ShowNickName();
        // The name of a tab's node picks the page, so the nodes must be called exactly "info",
        // "avatars" and "frames". Any other name makes ShowPage hide all three pages.
        Array.ForEach(tabs, tab => tab.WhenChosen(() => ShowPage(tab.Node.Name)));
        ShowRecord();
        ShowProgress();
        FitListsAboveBanner();
        AdMgr.GetInstance().LoadInterstitialAd(AdMobInterstitialUnit.DEFAULT, AdInterstitialLoadScenes.UserInfo);
        // The order matters: clearing after adding would drop this dialog's own processor, and the
        // back key would no longer reach OnBackKeyEnter.
        BackEventMonitor.ClearProcessors();
        BackEventMonitor.AddProcessor(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AssetBundleMgr.Instance.UnLoadAssetBundle(ABPathConst.AB_USERINFORMATION);
        BackEventMonitor.RemoveProcessor(this);
    }

    private static void GoToThemePage(int type)
    {
        ButtonClickAudio.Instance.Play();
        // Stored before the scene changes, because the ToMainScene argument carries only the page
        // and the origin, not the type of prop to edit.
        GlobalInfo.Instance.selectedAssetType = type;
        GoToLobby(ToMainScene.ToWhere.LobbyTheme);
    }

    private static void GoToLobby(ToMainScene.ToWhere page) =>
        ToScene.ToMainScene(new ToMainScene { toWhere = page, frowWhere = ToMainScene.FrowWhere.PlayerInfoScene });

    private static void OnInterstitialClosed(AdInterstitialShowScenes scene, string? param)
    {
        // The event says which scene the ad was shown for. Without this test, the closing of an
        // interstitial shown for another purpose would also send the player to the lobby.
        if (scene == AdInterstitialShowScenes.UserInfo)
        {
            GoToLobby(ToMainScene.ToWhere.LobbyHome);
        }
    }

    private static void OnNickNameRefused(LobbyHttpResult<HttpResult2> reply) =>
        E_NOTIFY_TIP_KEY.Post("Tip_Malformed_Nickname", PropTips.Seconds);

    private void RegisterEventListener()
    {
        this.Listen(E_AD_ON_INTERSTITIAL_CLOSED, OnInterstitialClosed);
        // The id comes from a tap on a FrameAvatarItemBehaviour whose prop is not in use yet.
        this.Listen<int>(E_ASSETS_ON_EQUIT, propId => AssetsUnlock.Open(Node, propId));
        this.Listen(E_ASSETSMGR_EVENT_UPDATE_CONFIG, static () => E_NOTIFY_WAITING_HIDDEN.Post());
        this.Listen(E_ASSETSMGR_EVENT_UPDATE_CONFIG_FAILED, PropTips.ShowNetworkError);
        this.Listen(E_NOTIFY_POP_RECHARGEPACK_FAILED, PropTips.ShowPackFailure);
        this.Listen(E_NETWORK_LOBBY_CHANGENICKNAME_SUCCEED, OnNickNameAccepted);
        this.Listen(E_NETWORK_LOBBY_CHANGENICKNAME_FAILED, OnNickNameRefused);
    }

    private void OnNickNameAccepted()
    {
        // The handler receives no name, so it takes the one waiting in tmpChangeNickName. Without
        // user info, neither the stored name nor the label changes.
        if (GlobalInfo.Instance.myUserInfo is { } user)
        {
            user.NickName = GlobalInfo.Instance.tmpChangeNickName;
            nickname.SetTextString(user.NickName);
        }
    }

    private void ShowNickName() => nickname.SetTextString(Wallet.NickName);

    private void ShowPage(string tabName) =>
        (goInfo.Active, goAvatars.Active, goFrames.Active) = (tabName == "info", tabName == "avatars", tabName == "frames");

    private void ShowRecord()
    {
        var (won, played) = (Wallet.WinBout, Wallet.TotalBout);
        gamewons.Text = "{0}/{1}".With(won, played);
        // Zero games are handled apart, as there is nothing to divide by. The 100f keeps the
        // division in floating point: 3 won of 8 gives 300 / 8 = 37.5, printed with two decimals.
        winrate.Text = played == 0 ? "0%" : "{0:F2}%".With(won * 100f / played);
    }

    private void ShowProgress()
    {
        taskTreeLevel.Text = "{0}".With(MissionTreeMgr.GetInstance().GetCurrentLevel());
        var peakShot = PeakShotMgr.GetInstance();
        // Progress and levels must both be present, since the label sets collected stars against
        // the total. Otherwise both Peakshot labels stay as they were.
        if (peakShot.IsReady() && peakShot is { PeakShotProgress: { } progress, PeakShotLevel: { } levels })
        {
            (peakshotVersion.Text, peakshotVersion.Node.Active) = ("Peakshot", true);
            peakshotStars.Text = "{0}/{1}".With(progress.GetCollectedStars(), levels.GetTotalStars());
        }
    }

    private void FitListsAboveBanner()
    {
        // The lists get the height between the banner and the InfoTopPos marker, less the margin:
        // a marker at 1000 over a banner of 150 leaves 1000 - 150 - 10 = 840.
        float room = Screen.FromWorld(InfoTopPos.Position).Y - AdMgr.AdHeight - ListMargin;
        avatarScrollRect.Node.Size = frameScrollRect.Node.Size = new Vector2(Screen.Width, room);
    }
}
