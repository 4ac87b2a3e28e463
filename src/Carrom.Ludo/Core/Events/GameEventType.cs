namespace Carrom.Ludo.Core;

/// <summary>The events of Ludo's bus. Those without a remark carry nothing.</summary>
public enum GameEventType
{
    E_NETWORK_LOBBY_BASE = 100,
    E_NETWORK_LOBBY_OPEN = 101,
    E_NETWORK_LOBBY_ERROR = 102,
    E_NETWORK_LOBBY_CLOSE = 103,
    E_NETWORK_LOBBY_LOGIN_SUCCEED = 104,
    E_NETWORK_LOBBY_LOGIN_FAILED = 105,
    E_NETWORK_LOBBY_CONNECT_REAL_ERROR = 106,
    E_NETWORK_LOBBY_SEARCH_PLAYER_SUCCEED = 107,
    E_NETWORK_LOBBY_GET_ROOMS_SUCCEED = 108,
    E_NETWORK_LOBBY_GET_ROOMS_FAILED = 109,
    E_NETWORK_MONEY_GET_SUCCEED = 110,
    E_GOOGLE_IAP_INITIALIZED = 111,
    E_LOBBY_CLINET_STARTED = 112,
    E_NETWORK_LOBBY_PURCHASE_FAILED = 113,
    E_NETWORK_LOBBY_PURCHASE_SUCCEED = 114,
    E_NETWORK_GAME_OPEN = 115,
    E_NETWORK_GAME_ERROR = 116,
    E_NETWORK_GAME_CLOSE = 117,
    E_NETWORK_GAME_LOGIN_SUCCEED = 118,
    E_NETWORK_GAME_LOGIN_FAILED = 119,
    E_NETWORK_GAME_CONNECT_REAL_ERROR = 120,
    E_NETWORK_GAME_CHECKACCOUNT_SUCCEED = 121,
    E_NETWORK_LOBBY_CHANGENICKNAME_SUCCEED = 122,
    E_CHECK_DEVICE_REGISTER = 123,
    E_NETWORK_LOBBY_CHANGENICKNAME_FAILED = 124,
    E_NETWORK_GAME_ENTER_ROOM_SUCCESS = 125,
    E_NETWORK_GAME_ENTER_ROOM_MATCHING = 126,
    E_NETWORK_GAME_ENTER_ROOM_FAIL = 127,
    E_ASSIST_CLIENT_STARTED = 128,
    E_NETWORK_ASSIST_OPEN = 129,
    E_PLAYER_FINISHED = 130,
    E_BATTLE_INIT_FINISHED = 131,
    E_GAME_OVER = 132,
    E_GAME_CONTINUE_VIEW = 133,
    E_GAME_CONTINUE = 134,

    /// <summary>An <c>EnterGameWithParam</c>.</summary>
    E_SWITCH_LAYER = 135,

    /// <summary>An <c>int</c>: the face that was chosen.</summary>
    E_GET_DICENUMBER = 136,

    /// <summary>A <c>string</c>: the player id.</summary>
    E_AUTO_GET_DICENUMBER = 137,

    /// <summary>A <c>SelectPlayerData</c>.</summary>
    E_ADD_PLAYER = 138,

    /// <summary>A <c>SelectPlayerData</c>.</summary>
    E_REMOVE_PLAYER = 139,
    E_OPEN_CHANGE_PLAYER_VIEW = 140,
    E_SKIP_COMPUTER = 141,

    /// <summary>A <c>string</c>: the name of the capturing token.</summary>
    E_CHESSMAN_KICK = 142,

    /// <summary>A <c>string</c>: the name of the captured token.</summary>
    E_CHESSMAN_BEKICKED = 143,

    /// <summary>A <c>string</c>: the name of the token that reached home or its start cell.</summary>
    E_CHESSMAN_FINISH = 144,
    E_REAL_DICE = 145,

    /// <summary>A <c>bool</c>: false when a person's roll starts, true when it has ended.</summary>
    E_PEOPLE_DICE = 146,

    /// <summary>A <c>string</c>: the panel's name.</summary>
    E_CLOSE_VIEW = 147,

    /// <summary>A <c>string</c>: the player id.</summary>
    E_AUTO = 148,
    E_WATCH_ADS_SUC = 149,

    /// <summary>A <c>string</c>: the player id.</summary>
    E_GET_SIX_DICE_NUMBER_EMOJI = 150,

    /// <summary>A <c>string</c>: the player id.</summary>
    E_WAIT_TOO_LONG_EMOJI = 151,
    E_SHOW_GAME_CANVAS_FINISHED = 152,

    /// <summary>A <c>string</c>: the player id.</summary>
    E_ROLL_DICE_COMPLETE = 153,
    E_SAVE_GAME = 154,
    E_RESTART_GAME = 155,
    E_UPDATE_PLAER_NAME = 156,
    E_UPDATE_PLAER_COINS = 157,

    /// <summary>A <c>CoinDataOnBoard</c>.</summary>
    E_GOT_COIN_ONBOARD = 158,
    E_PERSISTENT_INIT = 159,

    /// <summary>Ludo's saves have begun to fail; posted once until one succeeds again.</summary>
    E_SAVES_FAILING = 160,
}
