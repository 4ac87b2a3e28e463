/*
 * Drives a stake match against a robot as a chain of timers, callbacks and events. BeginMatch
 * shows the search view, and a second later the fee is charged; the end of the search's animation
 * builds the board, and the board's readiness removes the search view. A result event opens the
 * result view, whose presentation starts only when the interstitial is reported closed. A rematch
 * goes back to BeginMatch with the same room, seats and prize counter, while onlineState tells
 * which late events still apply.
 */
using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using Carrom.Game.Physics;
using Carrom.Messages.CarromMatch;
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Economy.AdMobInterstitial;

namespace Carrom.Game.Match;

/// <summary>Runs stake matches in the selected room: matchmaking, the fee, the robot's board, the result and rematches.</summary>
public sealed class OnlineBehaviour : AnonymityTweenBehaviour
{
    /// <summary>The sorting layer of the matchmaking and result views, which cover the whole board.</summary>
    private const string CoverLayer = "GameCanvas";

    private const string ResultAdParameter = "GameResult";
    private const float SearchDelaySeconds = 0.1f;
    private const float FoundAfterSeconds = 1f;
    private const float ResultDelaySeconds = 0.1f;

    [Child("Base")] private Canvas _playersCanvas = null!;
    [Child("Base/prizecoin")] private OnlinePrize _onlinePrize = null!;
    [Child("PopParent")] private Node _popParent = null!;
    private RoomMgr.RoomConfig _room = null!;
    private UserPlayer _userPlayer0 = null!;
    private UserPlayer _userPlayer2 = null!;
    private OnlineMatch? _onlineMatch;
    private RobotPlayBoard? _robotPlayBoard;
    private OnlineResult? _onlineResult;
    private Winner _winner;
    private long _earned;
    private int _boutId;

    /// <summary>The phases of a match. A rematch that is refused for lack of coins waits in <see cref="Match"/>.</summary>
    public enum EOnlineState
    {
        None = 0,
        Match = 1,
        Gaming = 2,
        Result = 3,
    }

    public EOnlineState onlineState { get; private set; } = EOnlineState.Match;

    [Child("Base/TopBar")] public TopBarAnimation TopBar { get; private set; } = null!;

    private static UserAssetMgr Wallet => UserAssetMgr.GetInstance();

    /// <summary>Goes back to the lobby, as the back buttons of the scene's views do.</summary>
    public static void Leave()
    {
        ButtonClickAudio.Instance.Play();
        ToScene.ToMainScene(new ToMainScene { frowWhere = ToMainScene.FrowWhere.MatchScene_EndGame });
    }

    /// <summary>Adopts a server's physics tuning.</summary>
    public static void UpdateFBConfig(PhysicalParameter? parameters)
    {
        // Without parameters the tuning already in force stays as it is.
        if (parameters is null)
            return;

        FPConfig.GetInstance().ConfigFormServer(new FPConfig.PhysicsConfig
        {
            strikerStaticFriction = parameters.StrikerStaticFriction,
            strikerDynamicFriction = parameters.StrikerDynamicFriction,
            strikerGroundFriction = parameters.StrikerGroundFriction,
            strikerMass = parameters.StrikerMass,
            puckStaticFriction = parameters.PuckStaticFriction,
            puckDynamicFriction = parameters.PuckDynamicFriction,
            puckMass = parameters.PuckMass,
            strikerBounciness = parameters.StrikerBounciness,
            puckBounciness = parameters.PuckBounciness,
            puckGroundFriction = parameters.PuckGroundFriction,
            edgeBounciness = parameters.EdgeBounciness,
            edgeStaticFriction = parameters.EdgeStaticFriction,
            edgeDynamicFriction = parameters.EdgeDynamicFriction,
            pocketPuckInMagnitude = parameters.PocketPuckInMagnitude,
            pocketStrikerInMagnitude = parameters.PocketStrikerInMagnitude,
            maxPower = parameters.MaxPower,
            powerScale = parameters.PowerScale,
            holeRadius = parameters.HoleRadius,
            stopMagnitude = parameters.StopMagnitude,
        });
    }

    public bool NeedReEnterGame() => onlineState != EOnlineState.Result;

    /// <summary>
    /// Does nothing once the search view is gone.
    /// </summary>
    public void OnlineMatchedAnimation() => _onlineMatch.OrNull()?.OnlineMatched();

    protected override void OnCreate() => _onlinePrize.Node.Active = false;

    protected override void OnStart()
    {
        // Without a selected room nothing is listened to or created, so the later steps can rely
        // on _room being set.
        if (RoomMgr.GetInstance().SelectedRoomConfig is not { } room)
        {
            ToScene.ToMainScene();
            return;
        }

        _room = room;
        ShowRoom();
        RegisterEventListener();
        CreateSeats();
        BeginMatch();
        AdMgr.GetInstance().LoadInterstitialAd(AdMobInterstitialUnit.DEFAULT, AdInterstitialLoadScenes.MatchBehaviour);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Read before the name is cleared below, because the bundle to unload is named after it.
        // An empty name means the default board's bundle.
        string board = GlobalInfo.Instance.boardName is { Length: > 0 } name ? name : BoardSkin.DefaultBoard;
        AssetBundleMgr.Instance.UnLoadAssetBundle(ABPathConst.AB_GAMEBOARD);
        AssetBundleMgr.Instance.UnLoadAssetBundle("abs/ab" + board);
        GlobalInfo.Instance.boardName = "";
    }

    private static T Create<T>([ContentName(ContentKind.Template, Bundle = ABPathConst.AB_GAMEBOARD)] string template, Node parent)
        where T : Component => AssetBundleMgr.Load<Template>(ABPathConst.AB_GAMEBOARD, template).Instantiate<T>(parent);

    private void RegisterEventListener()
    {
        this.Listen(E_ON_GAME_ONLINE_MATCHED_ANIMATION_COMPLETED, CreateBoard);
        // The three values arrive in the order that OnResult takes them: winner, coins earned,
        // bout.
        this.Listen<Winner, long, int>(E_ON_GAME_ONLINE_RESULT, OnResult);
        this.Listen<AdInterstitialShowScenes, string>(E_AD_ON_INTERSTITIAL_CLOSED, OnInterstitialClosed);
        this.Listen(E_ON_GAME_ONLINE_REMATCH, OnRematch);
        this.Listen<GemExchangeCoins.SceneEnum>(E_NETWORK_LOBBY_GEM_EXCHANGE_COINS, OnGemsExchanged);
    }

    private void ShowRoom()
    {
        // Also called when the board is revealed, since a spin in the previous match may have
        // raised the counter's prize above the room's.
        GlobalInfo.Instance.boardName = _room.board_id;
        _onlinePrize.SetPrize(_room.Prize);
    }

    private void CreateSeats()
    {
        _userPlayer0 = Create<UserPlayer>("playerleft", _playersCanvas.Node);
        _userPlayer0.avatar.Node.Add<ActiveAvatarBehaviour>();
        _userPlayer0.imagePortrait.Node.Add<ActiveFrameBehaviour>();
        _userPlayer2 = Create<UserPlayer>("playerright", _playersCanvas.Node);
        _userPlayer2.avatar.Node.Add<OpponentAvatarBehaviour>();
        _userPlayer2.imagePortrait.Node.Add<OpponentFrameBehaviour>();
        // The seats stay hidden until an animation shows them: the search and landing animations
        // activate the node themselves.
        _userPlayer0.Node.Active = _userPlayer2.Node.Active = false;
    }

    // During play the seats lie under the board's banners and flying pieces; before and after it they stand on the view that covers it.
    private void SortSeats(string layer) => _playersCanvas.SortingLayer = _onlinePrize.canvas.SortingLayer = layer;

    /// <summary>
    /// Starts the first match and each rematch. It only schedules the charge, so a caller that must
    /// check the balance does so before calling.
    /// </summary>
    private void BeginMatch()
    {
        TopBar.Node.Active = true;
        SortSeats(CoverLayer);
        var search = _onlineMatch = Create<OnlineMatch>(nameof(OnlineMatch), Node);
        search.onlineBehaviour = this;
        search.SetUserPlayers(_userPlayer0, _userPlayer2);
        // Both delays count from now, so the search runs for about 0.9 seconds before the opponent
        // is found.
        Track(Tween.Delay(SearchDelaySeconds, search.StartMatchAnimation));
        Track(Tween.Delay(FoundAfterSeconds, OnOpponentFound));
    }

    private void OnOpponentFound()
    {
        Wallet.CoinNum -= _room.EntryFee;
        RobotAbilityMgr.GetInstance().AllocRobot(_room.EntryFee);
        // Posted after the deduction, so that listeners get the reduced balance: 500 coins less a
        // fee of 100 is announced as 400.
        E_NOTIFY_COIN_UPDATE.Post(Wallet.CoinNum, 0f, 0f);
        _userPlayer2.SetNickName("Robot");
        // Starts from the asset's tuning and replaces only the hole radius, so the previous room's
        // radius does not carry over into this match.
        FPConfig.GetInstance().ConfigFormServer(FPConfig.PhysicsConfigFromAsset() with { holeRadius = _room.hole_radius });
        OnlineMatchedAnimation();
        // A copy from before play. MatchRewards compares it with the striker's attributes after
        // the match, and a shared object would show no growth.
        GlobalInfo.Instance.enterGameUserStrikerAttributeInfo =
            UserStrikerAttributeMgr.GetInstance().GetOrDefault(Wallet.StrikerUsing).Clone();
    }

    /// <summary>
    /// Runs when the search reports that its matched animation is over. The search view still
    /// covers the scene while the board is set up.
    /// </summary>
    private void CreateBoard()
    {
        TopBar.Node.Active = false;
        _robotPlayBoard = Create<RobotPlayBoard>("RobotBoard", Node);
        _robotPlayBoard.playBoard.ClearStartCover();
        onlineState = EOnlineState.Gaming;
        LogEventHelper.LogEvent($"RobotPlayBoard_Init_{_room.Prize}");
        // The room type is cast by number, so its values must line up with those of PlayMode. The
        // board calls OnBoardReady when it is done.
        _robotPlayBoard.InitPlayBoard(_userPlayer0, _userPlayer2, (PlayMode)_room.room_type, OnBoardReady);
    }

    /// <summary>
    /// The search view plays its way out first, and the board is revealed only when that animation
    /// completes.
    /// </summary>
    private void OnBoardReady() => _onlineMatch?.ReadyToGoIntoOnlinePlayBoard().OnComplete(RevealBoard);

    private void RevealBoard()
    {
        // The field keeps its reference to the destroyed view; OnRematch therefore asks whether
        // the view exists, not whether the field is null.
        _onlineMatch?.Node.Destroy();
        SortSeats(Canvas.DefaultLayer);
        _onlinePrize.ShowInGame();
        _onlinePrize.Node.Active = true;
        ShowRoom();
    }

    /// <summary>
    /// Keeps the outcome in fields, because the presentation that needs it starts from another
    /// event, after the ad.
    /// </summary>
    private void OnResult(Winner winner, long earned, int boutId)
    {
        (_winner, _earned, _boutId) = (winner, earned, boutId);
        TopBar.Node.Active = true;
        SortSeats(CoverLayer);
        var result = _onlineResult = Create<OnlineResult>(nameof(OnlineResult), Node);
        (result.popParent, result.onlineBehaviour) = (_popParent, this);
        onlineState = EOnlineState.Result;
        // The view's callback asks for the ad, and OnInterstitialClosed carries on from there.
        // Without that closing event the result would not be presented.
        Track(Tween.Delay(ResultDelaySeconds, () => result.BackgroundFadeIn(RequestResultAd)));
    }

    private static void RequestResultAd() =>
        AdMgr.GetInstance().ShowInterstitialAd(AdMobInterstitialUnit.DEFAULT, AdInterstitialShowScenes.MatchBehaviour, ResultAdParameter);

    private void OnInterstitialClosed(AdInterstitialShowScenes scene, string parameter)
    {
        // The closing event is shared by the game's interstitials, so both the scene and the
        // parameter must match the request made for this result.
        if (scene != AdInterstitialShowScenes.MatchBehaviour || parameter != ResultAdParameter)
            return;

        if (PlayerPuckRule.For(_room).CoversMatch)
            LogEventHelper.LogEvent("RobotShootPlayerPuck_GameOver_Ad");
        _onlineResult?.StartResultAnimation(_winner, _earned, _boutId, _userPlayer0, _userPlayer2, _onlinePrize);
        // The board goes only now, when the result view has taken over the seats and the prize.
        _robotPlayBoard?.Node.Destroy();
    }

    private void OnRematch()
    {
        // A match that has begun is paid for once.
        if (_onlineMatch.Exists())
            return;

        // Set before the balance is checked: if the rematch is refused, OnGemsExchanged finds this
        // state and tries again.
        onlineState = EOnlineState.Match;
        // A balance equal to the fee is enough.
        if (Wallet.CoinNum < _room.EntryFee)
        {
            OfferCoins();
            return;
        }

        // The new search view is created before the result view goes, so one of them covers the
        // scene throughout.
        BeginMatch();
        _onlineResult?.Node.Destroy();
    }

    private void OfferCoins()
    {
        LogEventHelper.LogEvent("RematchCoinNotEnough");
        // Takes the last fee as the cheapest, which holds only while the list is in descending
        // order. With fees 1000, 500, 100, a balance of 60 logs both events and one of 300 only
        // the first. An empty list does not match the pattern.
        if (RoomMgr.GetInstance().GetRoomEntranceInfosByType(_room.room_type).Fees is [.., long cheapest] && Wallet.CoinNum < cheapest)
            LogEventHelper.LogEvent("RematchCoinBankrupt");
        // The shortfall is above zero here, as OnRematch calls this only when the balance is below
        // the fee: a fee of 500 and 300 coins ask for 200.
        NotEnoughProcess.Run(_room.EntryFee - Wallet.CoinNum, Node);
    }

    private void OnGemsExchanged(GemExchangeCoins.SceneEnum scene)
    {
        // Resumes a refused rematch, whichever scene the exchange came from. An exchange during a
        // search also passes this test, but OnRematch then stops at the existing search view.
        if (onlineState == EOnlineState.Match)
            OnRematch();
    }
}
