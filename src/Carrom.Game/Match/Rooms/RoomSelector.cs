using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Economy.AdMobInterstitial;

namespace Carrom.Game.Match;

/// <summary>Lists the stake rooms of one rule set, dearest on top. One is open at a time.</summary>
public sealed partial class RoomSelector : AnonymityTweenBehaviour
{
    // Design units.
    private const float CardPitch = 510f;
    private const float ListBottom = 130f;

    /// <summary>The list opens on a room that the player can afford to lose this many times.</summary>
    private const int AffordableLosses = 4;

    private static readonly PerGame<RoomSelector?> Open = new();

    [Bind] private Node roomsObj = null!;
    [Bind] private Image background = null!;
    [Bind] private ScrollView scrollRect = null!;
    [Bind] private Node bottomCotent = null!;
    [Bind] private Image roomTypeImage = null!;
    [Child("Canvas/Shelf")] private Node _shelf = null!;
    private int _roomType;
    private IRoomHost? mainBehaviour;
    private Action? closeAction;
    private OpenWay openWay;
    private List<long> _fees = [];
    private Dictionary<long, RoomMgr.RoomConfig> _roomsByFee = [];
    private float _bottomY;

    /// <summary>What led to the chooser.</summary>
    public enum OpenWay
    {
        Unkonw = 0,
        MatchSceneEndGame = 1,
    }

    /// <summary>The list position of the room that is offered first.</summary>
    public int index { get; private set; }

    /// <summary>Where the chooser's dialogs open.</summary>
    public Node? _popParent { get; private set; }

    public static void OpenRoomSelector(Node? parent, IRoomHost lobbyHome, int roomType, Action? closeAction, OpenWay openWay)
    {
        if (!Open.Value.Exists())
        {
            var chooser = Open.Value = Dialogs.Open<RoomSelector>(ABPathConst.AB_ROOMSELECTOR, nameof(RoomSelector), parent);
            (chooser._popParent, chooser.mainBehaviour, chooser._roomType) = (parent, lobbyHome, roomType);
            (chooser.closeAction, chooser.openWay) = (closeAction, openWay);
        }
    }

    /// <summary>The position of the dearest fee below a quarter of the coins, else of the cheapest. Fees run from high to low.</summary>
    public static int StartPosition(IReadOnlyList<long> fees, long coins) =>
        Math.Max(0, Math.Min(fees.TakeWhile(fee => fee >= coins / AffordableLosses).Count(), fees.Count - 1));

    /// <summary>Adds a card for every room of the rule set, and scrolls to the one on offer.</summary>
    public void InitRoom()
    {
        var cards = CreateCards();
        ScrollToStart();
        if (cards.Count > 0 && TakeGuide())
        {
            cards[index].ShowThumbGuide();
        }
    }

    public void ProvideData(Node card, int position) => card.Get<RoomBehaviour>().InitRoom(_roomsByFee[_fees[position]], mainBehaviour);

    public void OnBackClick()
    {
        ButtonClickAudio.Instance.Play();
        AdMgr.GetInstance().ShowInterstitialAd(
            AdMobInterstitialUnit.DEFAULT, AdInterstitialShowScenes.RoomSelectorBack, "RoomSelectorBack");
    }

    /// <summary>Swallows a tap, so that the lobby underneath does not get it.</summary>
    public void OnBackgroundClick() { }

    public void PlayInOutAudio()
    {
        if (AssetBundleMgr.Instance.LoadAssetBundle(ABPathConst.AB_COMMON).TryLoad<SoundClip>("popwinin") is { } sound)
        {
            Node.GetOrAdd<SoundSource>().PlayOneShot(sound);
        }
    }

    protected override void OnStart()
    {
        _bottomY = bottomCotent.LocalPosition.Y;

        // Before the list is scrolled, or the banner would hide the fee of the room on offer.
        OnBannerAdShownHidden();
        InitRoom();
        RuleSetLook.Of(_roomType)?.ShowTitle(roomTypeImage);
        this.Listen<AdInterstitialShowScenes, string>(E_AD_ON_INTERSTITIAL_CLOSED, OnInterstitialClosed);
        this.Listen(E_AD_ON_BANNER_SHOWN_HIDDEN, OnBannerAdShownHidden);
        AdMgr.GetInstance().LoadInterstitialAd(AdMobInterstitialUnit.DEFAULT, AdInterstitialLoadScenes.RoomSelectorBack);
        LobbyHomeGuideMgr.GetInstance().CompleteCarromOrFreestyleGuide();
        TrialDialogs.OpenIfEnded(_popParent);
    }

    // The chooser covers the lobby's top bar with a copy.
    private void OnCoinAddClick() => Scene.TryGet<LobbyTopBehaviour>()?.OnCoinAddClick();

    /// <summary>Whether the hand is due; it is so once for each signed-in user.</summary>
    private static bool TakeGuide()
    {
        int userId = GlobalInfo.Instance.CurrentUserid;
        string key = PlayerPrefKey.KEY_TABLE_GUIDED.With(userId);
        if (userId <= 0 || PlayerPrefsHelper.GetBool(key))
        {
            return false;
        }

        PlayerPrefsHelper.SetBool(key, true);
        return true;
    }

    private List<RoomBehaviour> CreateCards()
    {
        PlayerPrefsHelper.SetInt(PlayerPrefKey.KEY_ROOM_LAST_ROOM_TYPE, _roomType);
        (_fees, _roomsByFee) = RoomMgr.GetInstance().GetRoomEntranceInfosByType(_roomType);
        index = StartPosition(_fees, UserAssetMgr.GetInstance().CoinNum);
        var bundle = AssetBundleMgr.Instance.LoadAssetBundle(ABPathConst.AB_ROOMSELECTOR);
        var cards = new List<RoomBehaviour>();
        for (int position = 0; position < _fees.Count; position++)
        {
            cards.Add(RoomBehaviour.LoadRoomBehaviour(bundle, roomsObj));
            ProvideData(cards[position].Node, position);
        }

        return cards;
    }

    private void ScrollToStart()
    {
        Layout.Now(roomsObj);
        float viewHeight = scrollRect.Node.Size.Y;
        float range = (_fees.Count * CardPitch) - viewHeight;
        if (range > 0f)
        {
            float fromTop = ((index + 0.5f) * CardPitch) - (viewHeight / 2f);
            scrollRect.VerticalPosition = Math.Clamp(1f - (fromTop / range), 0f, 1f);
        }
    }

    // The bar keeps clear of the banner's place even while none shows, so the back button never jumps.
    private void OnBannerAdShownHidden()
    {
        float banner = AdMgr.GetInstance().IsBannerShown() ? AdMgr.AdHeight : 0f;
        scrollRect.Node.OffsetMin = scrollRect.Node.OffsetMin.WithY(ListBottom + banner);
        _shelf.AnchoredPosition = new Vector2(0f, ListBottom + banner);
        bottomCotent.LocalPosition = bottomCotent.LocalPosition.WithY(_bottomY + AdMgr.AdHeight);
    }

    private void OnInterstitialClosed(AdInterstitialShowScenes scene, string parameter)
    {
        if (scene != AdInterstitialShowScenes.RoomSelectorBack || IsDestroyed)
        {
            return;
        }

        closeAction?.Invoke();
        Node.Destroy();
        if (openWay == OpenWay.MatchSceneEndGame)
        {
            E_LOBBY_RETURN_FROM_MATCHSCENE_AND_ROOMSELECTOR_CLOSED.PostAsync();
        }
    }
}
