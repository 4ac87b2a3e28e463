/*
 * Holds the guide state that outlasts the home page: stored preferences per user id, and in memory
 * the guide on screen and the result of the new-player detection. Initialize subscribes to the
 * network events; a login resets the detection, and later events repeat it until progress is
 * ready. The end of detection is posted, which lets LobbyHomeGuide retry checks that answered
 * Loading. Starting online games marks the modes as played, and this in turn retires the mode
 * guides.
 */
using Carrom.Game.Match;
using Carrom.Game.Protocol;
using Carrom.Messages.CarromMatch;
using Google.Protobuf;
using static Carrom.Game.Core.PlayerPrefKey;

namespace Carrom.Game.Lobby;

/// <summary>Decides whether a player is new, keeps which guides they have had, and hands a guide to the screen that finishes it.</summary>
public sealed class LobbyHomeGuideMgr : Singleton<LobbyHomeGuideMgr>
{
    /// <summary>
    /// True once the current login has a verdict; until then several checks in GuideChecks answer
    /// Loading.
    /// </summary>
    private bool _detected;
    /// <summary>
    /// Set when the first mode guide is shown. Hiding the guide does not clear it, so reaching the
    /// rooms afterwards still counts.
    /// </summary>
    private bool _isCarromOrFreestyleFirstGuide;

    /// <summary>The guide on the screen.</summary>
    public LobbyHomeGuideItemEnum CurrGuideItem { get; set; }

    public NewUserFlagEnum CurrNewUserFlag { get; private set; }

    private static int UserId => GlobalInfo.Instance.CurrentUserid;

    public void Initialize()
    {
        this.Listen<PeakShotInitializeCompletedEventArgs>(E_NOTIFY_PEAKSHOT_INITIALIZE_COMPLETED, _ => DetectIsNewPlayer());
        this.Listen(E_NETWORK_LOBBY_USER_GAME_INFO, DetectIsNewPlayer);
        this.Listen(E_ON_MISSION_TREE_RESPONSED, DetectIsNewPlayer);
        this.Listen(E_NETWORK_LOBBY_LOGIN_SUCCEED, OnLogin);
        this.Listen(E_NETWORK_GAME_START_NOTIFY, OnGameStart);
    }

    /// <summary>Takes the guide over if it is the one on the screen, which succeeds once.</summary>
    public bool IsCurrGuideItemAndReset(LobbyHomeGuideItemEnum item)
    {
        // None matches when no guide is on the screen, so callers should pass a real guide.
        if (item != CurrGuideItem)
        {
            return false;
        }

        CurrGuideItem = LobbyHomeGuideItemEnum.None;
        return true;
    }

    /// <summary>
    /// With one mode played it names the other. With neither played the choice is random, so two
    /// calls may differ and a caller that needs one answer should keep it.
    /// </summary>
    public OnlineCarromOrFreestyleEnum GetOnlineCarromOrFreestyleUnplayedRandom() =>
        (IsSet(KEY_ONLINE_CARROM_PLAYED), IsSet(KEY_ONLINE_FREESTYLE_PLAYED)) switch
        {
            (true, true) => OnlineCarromOrFreestyleEnum.None,
            (true, false) => OnlineCarromOrFreestyleEnum.Freestyle,
            (false, true) => OnlineCarromOrFreestyleEnum.Carrom,
            _ => Rng.Range(0, 2) == 0 ? OnlineCarromOrFreestyleEnum.Carrom : OnlineCarromOrFreestyleEnum.Freestyle,
        };

    // Nothing would read a second round's flag: the second guide goes by its stored preference alone.
    public void SetCarromOrFreestyleGuide(int times) => _isCarromOrFreestyleFirstGuide |= times == 1;

    /// <summary>The first mode guide is done by reaching the rooms; the second only by playing both rule sets.</summary>
    public void CompleteCarromOrFreestyleGuide()
    {
        // Reaching the rooms without having been shown the first guide stores nothing, so that
        // guide can still come.
        if (_isCarromOrFreestyleFirstGuide)
        {
            Set(KEY_CARROM_OR_FREESTYLE_FIRST_GUIDED);
        }

        _isCarromOrFreestyleFirstGuide = false;
    }

    /// <summary>A player counts as new until the detection says otherwise.</summary>
    public bool IsNewPlayer() => PlayerPrefsHelper.GetBool(KEY_NEW_USER_FLAG.With(UserId), defaultValue: true);

    public bool IsNewPlayerDetectionEnd() => _detected;

    public bool IsSpinGuided() => IsSet(KEY_SPIN_GUIDED);

    public bool IsTableGuided() => IsSet(KEY_TABLE_GUIDED);

    public bool IsPuckGuided() => IsSet(KEY_PUCK_GUIDED);

    public bool IsCarromOrFreestyleFirstGuided() => IsSet(KEY_CARROM_OR_FREESTYLE_FIRST_GUIDED);

    public bool IsCarromOrFreestyleSecondaryGuided() => IsSet(KEY_CARROM_OR_FREESTYLE_SECONDARY_GUIDED);

    public void DetectIsNewPlayer()
    {
        // User id 0 is taken as no user yet, and no verdict is stored under it.
        if (_detected || UserId == 0)
        {
            return;
        }

        // A stored verdict is final. A player judged new stays so after making progress, because
        // progress is read only when neither True nor False is stored.
        var stored = (NewUserFlagEnum)PlayerPrefsHelper.GetInt(KEY_NEW_USER_FLAG.With(UserId));
        if (stored is NewUserFlagEnum.True or NewUserFlagEnum.False)
        {
            NewPlayerDetectionEnd(stored);
        }
        else if (PlayerProgress.Read() is { IsReady: true } progress)
        {
            // Progress that is not ready leaves the detection open, and the next event tries
            // again.
            NewPlayerDetectionEnd(progress.IsUntouched ? NewUserFlagEnum.True : NewUserFlagEnum.False);
        }
    }

    public void NewPlayerDetectionEnd(NewUserFlagEnum flag)
    {
        (_detected, CurrNewUserFlag) = (true, flag);
        // State and preference are written before the event, so that a listener asking
        // IsNewPlayerDetectionEnd or IsNewPlayer gets the new verdict.
        PlayerPrefsHelper.SetInt(KEY_NEW_USER_FLAG.With(UserId), (int)flag);
        E_NOTIFY_LOBBYHOME_NEWPLAYER_DETECTION_END.Post();
    }

    private static bool IsSet(string key) => PlayerPrefsHelper.GetBool(key.With(UserId));

    private static void Set(string key) => PlayerPrefsHelper.SetBool(key.With(UserId), true);

    /// <summary>
    /// A notice that cannot be parsed, or whose room id is 0, counts as no game started.
    /// </summary>
    private static bool NamesRoom(NetworkBuffer buffer)
    {
        try
        {
            return GameStartNotify.Parser.ParseFrom(buffer.Span).Roomid > 0;
        }
        catch (InvalidProtocolBufferException)
        {
            return false;
        }
    }

    private void OnLogin()
    {
        (_detected, CurrNewUserFlag) = (false, NewUserFlagEnum.Unkonw);
        DetectIsNewPlayer();
    }

    private void OnGameStart(NetworkBuffer buffer)
    {
        if (!NamesRoom(buffer))
        {
            return;
        }

        // The mode comes from the room selected here, not from the notice. With no selected room
        // the value is null and neither mode is marked.
        switch ((PlayMode?)RoomMgr.GetInstance().SelectedRoomConfig?.room_type)
        {
            case PlayMode.ClassicalCarromMode:
                Set(KEY_ONLINE_CARROM_PLAYED);
                break;
            case PlayMode.FreeStyleCarromMode:
                Set(KEY_ONLINE_FREESTYLE_PLAYED);
                break;
        }

        // Example: the first guide is done and carrom was played earlier; starting a freestyle
        // game sets the last flag and retires the second guide. If the first guide is not done,
        // the second is not marked.
        if (IsSet(KEY_ONLINE_CARROM_PLAYED) && IsSet(KEY_ONLINE_FREESTYLE_PLAYED) && IsCarromOrFreestyleFirstGuided())
        {
            Set(KEY_CARROM_OR_FREESTYLE_SECONDARY_GUIDED);
        }
    }
}
