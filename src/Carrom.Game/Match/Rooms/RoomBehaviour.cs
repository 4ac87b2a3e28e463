/*
 * Shows one stake room as a card and reports a tap on it. InitRoom must run first: it fills the
 * card and keeps the room and host that OnRoomClick uses.
 */
namespace Carrom.Game.Match;

/// <summary>The card of one stake room.</summary>
public sealed class RoomBehaviour : Component
{
    private static readonly Vector2 GuidePlace = new(150f, -90f);

    [Bind] private Image roomBg = null!;
    [Bind] private LocalizationText _title = null!;
    [Bind] private IndianNumberTMPText tmpWinValue = null!;
    [Bind] private IndianNumberTMPText tmpBetValue = null!;
    [Bind] private Label tmpRule = null!;
    private IRoomHost? _lobbyHome;

    public RoomMgr.RoomConfig roomConfig { get; private set; } = new();

    public static RoomBehaviour LoadRoomBehaviour(AssetBundle bundle, Node? parent = null) =>
        bundle.Load<Template>("room").Instantiate<RoomBehaviour>(parent);

    public void InitRoom(RoomMgr.RoomConfig room, IRoomHost? lobbyHome)
    {
        (roomConfig, _lobbyHome) = (room, lobbyHome);
        // The win is twice the boot, while the bet includes the fee: a boot of 100 with a fee of
        // 10 shows 200 and 110.
        tmpWinValue.SetNumber(room.Prize);
        tmpBetValue.SetNumber(room.EntryFee);
        tmpRule.Text = I18nMgr.Text("Room_Pieces", room.puck_count);
        tmpRule.Color = Color.White;
        // One rank picks both the picture and the title: room5 gives img_room_epic and Room_epic.
        string rank = RankOf(room.room_pic);
        roomBg.Sprite = AssetBundleMgr.Load<Sprite>(ABPathConst.AB_ROOMSELECTOR, "img_room_" + rank);
        _title.SetTextKey("Room_" + rank);
    }

    public void ShowThumbGuide() =>
        AssetBundleMgr.Load<Template>(ABPathConst.AB_COMMON, "ThumbGuide").Instantiate(Node).LocalPosition = GuidePlace;

    public void OnRoomClick()
    {
        ButtonClickAudio.Instance.Play();
        // Stored before the host is told, so a host that reads the selection finds this room.
        RoomMgr.GetInstance().SelectedRoomConfig = roomConfig;
        _lobbyHome?.OnRoomSelected(roomConfig, fromTutorial: false, fromRoomSelector: true);
    }

    /// <summary>
    /// The results are parts of asset and text keys, so their spelling must match those keys.
    /// </summary>
    private static string RankOf(string picture) => picture switch
    {
        "room2" => "rookie",
        "room3" => "primay",
        "room4" => "master",
        "room5" => "epic",
        "room6" => "lord",
        "room7" => "king",
        "room8" => "legend",
        _ => "newbie",
    };
}
