namespace Carrom.Game.Core;

/// <summary>The preference keys that features share. They are stored on players' devices, so their spelling must stay.</summary>
public static class PlayerPrefKey
{
    public const string KEY_THUMB_INDICATOR = "lobby_thumb_indicator";
    public const string KEY_GUIDE_IN_GMME = "game_guide_in_game";
    public const string KEY_NEW_GET_ASSETS = "new_get_assets_userid{0}_type{1}";
    public const string KEY_STARTLOG_STARTINDEX = "startlog_startindex";
    public const string KEY_STARTLOG_NEXT_REPORT_TIME = "startlog_next_report_time";
    public const string KEY_TUTORIAL_DONE = "tutorial_done_userid_{0}";
    public const string KEY_TUTORIAL_PASS_DONE = "tutorial_pass_done_userid_{0}";
    public const string KEY_TUTORIAL_PASS_PREMIUM = "tutorial_pass_premium_userid_{0}_season_{1}";
    public const string INSTALL_REPORTED = "install_reported";
    public const string INSTALL_IFA_REPORTED = "install_ifa_reported";
    public const string KEY_IFA = "ifa";
    public const string KEY_PEAK_SHOT_CURR_SEASON_VERSION = "peak_shot_curr_season_version_{0}";
    public const string KEY_INVITE_CODE = "invite_code";
    public const string KEY_INVITE_SHORT_URL = "invite_short_url";
    public const string KEY_LOCAL_DEPOSIT = "local_deposit_{0}";
    public const string KEY_PEAKSHOT_SCROLL_Y = "peakshot_scroll_y_{0}";
    public const string KEY_NEW_USER_AB_FLOW = "new_user_ab_flow";
    public const string KEY_EXISTS_NEW_EMAIL = "exists_new_email_{0}";
    public const string KEY_EMAIL_NEXT_TIME = "email_next_time_{0}";
    public const string KEY_LATEST_EMAIL_TIMESTAMP = "email_latest_email_timestamp_{0}";
    public const string KEY_PEAKSHOT_TUTORIAL_DONE = "peakshot_tutorial_done_{0}";
    public const string KEY_PEAKSHOT_HISTORY_GUIDE_DONE = "peakshot_history_guide_done_{0}";
    public const string KEY_ONE_DAY_AD_REVENUE = "one_day_ad_revenue";
    public const string KEY_AD_TROAS = "ad_troas";
    public const string KEY_ROOM_LAST_ROOM_TYPE = "room_last_room_type";
    public const string KEY_ONLINE_GUIDE = "online_guide";
    public const string KEY_SUPPORT_OPENAPPAD = "AppOpenAdSupport";
    public const string KEY_USER_TUTORIAL_DONE = "UserTutorialDone";
    public const string KEY_ONLINE_PLAYED = "PlayerNotRookie";
    public const string KEY_STRIKER_GUIDED = "LobbyHome_StrikerGuided_{0}";
    public const string KEY_PUCK_GUIDED = "LobbyHome_PuckGuided_{0}";
    public const string KEY_SPIN_GUIDED = "LobbyHome_SpinGuided_{0}";
    public const string KEY_FREECOINS_GUIDED = "LobbyHome_FreeCoinsGuided_{0}";
    public const string KEY_TABLE_GUIDED = "LobbyHome_TableGuided_{0}";
    public const string KEY_ONLINE_CARROM_PLAYED = "Online_Carrom_Played_{0}";
    public const string KEY_ONLINE_FREESTYLE_PLAYED = "Online_Freestyle_Played_{0}";
    public const string KEY_CARROM_OR_FREESTYLE_FIRST_GUIDED = "LobbyHome_Carrom_Or_Freestyle_First_Guided_{0}";
    public const string KEY_CARROM_OR_FREESTYLE_SECONDARY_GUIDED = "LobbyHome_Carrom_Or_Freestyle_Secondary_Guided_{0}";
    public const string KEY_NEW_USER_FLAG = "LobbyHome_NewUser_Flag_{0}";
    public const string KEY_NEWDEVICE_REGISTE = "NewDevice_Registe_{0}";
    public const string KEY_NEWDEVICE_REGISTE_TIMESTAMP = "NewDevice_Registe_Timestamp";
    public const string KEY_LAST_PLAYED_ROOM_ID_ENTRY_FEE = "Last_Played_Room_ID_Entry_Fee";
    public const string KEY_LAST_PLAYED_ROOM_TYPE_ENTRY_FEE = "Last_Played_Room_Type_Entry_Fee";
    public const string KEY_MESSAGE_BOARD_GUESTKET = "MBOARD_GUESTKEY_{0}";
    public const string KEY_MESSAGE_BOARD_LAST_TIME = "MBOARD_LAST_TIME_{0}";
    public const string KEY_AUDIO_RECORD_DENIED_AND_DONT_ASK_AGAIN = "Audio_Record_Denied_And_Dont_Ask_Again";
    public const string MBOARD_LAST_REQUEST_TALK_MESSAGE_TIMESTAMP = "MBOARD_LAST_REQUEST_TALK_MESSAGE_TIMESTAMP_{0}";
    public const string MBOARD_NEW_MESSAGE = "MBOARD_NEW_MESSAGE_{0}";
    public const string KEY_OPTION_GAME_CHAT = "Option_Game_Chat";
    public const string KEY_ADD_FRIEND = "ADD_FRIEND_{0}";
    public const string KEY_LUCKY7_GUIDE_DONE = "lucky7_guide_done";
    public const string KEY_FREECOINS_POP_DONE_DATE = "freecoins_pop_done_date";
    public const string KEY_SUPPORT_BEST_SHOT_GUIDE = "support_best_shot_guide";
    public const string KEY_EXTRA_TURN_GUIDED = "extra_turn_guided";
    public const string KEY_EXTRA_TURN_TOADY_USED_NUM = "extra_turn_toady_used_num";
    public const string KEY_EXTRA_TURN_LAST_USE_DATE = "extra_turn_last_use_date";
    public const string KEY_GAME_CONSECUTIVE_WINS = "game_consecutive_wins";
    public const string KEY_GOOGLE_IN_APP_REVIEWED = "google_in_app_reviewed";
    public const string KEY_PEAKSHOT_CONSECUTIVE_WINS = "peakshot_consecutive_wins";
    public const string KEY_GAME_DATA_NEXT_BACKUP_TIMESTAMP = "game_data_last_backup_backup_timestamp";
    public const string KEY_GAME_DATA_BACKED_UP_FILES = "game_data_backed_up_files";

    /// <summary>Set while a restore, which the player chose, has still to write the sub-game's saves that it unpacked.</summary>
    public const string KEY_SUBGAME_SAVES_TO_RESTORE = "subgame_saves_to_restore";

    /// <summary>Set from the moment the player chose to keep the progress in use over held backups until it is the progress the cloud is due.</summary>
    public const string KEY_GAME_DATA_KEEP_IN_USE = "game_data_keep_in_use";

    /// <summary>
    /// The lost saves, one a line, whose restore from the backup the player declined: every other lost save is offered
    /// again at the next start, so that a stop with the offer open, or during the restore, never takes it away.
    /// </summary>
    public const string KEY_GAME_DATA_LOST_DECLINED = "game_data_lost_declined";

    /// <summary>Set from the moment the account service refused the account's key, which was then forgotten, until a login brings a new one.</summary>
    public const string KEY_ACCOUNT_KEY_REFUSED = "account_key_refused";

    /// <summary>The name under which the account of the device's login is kept with the credentials.</summary>
    public const string KEY_LOGIN_USERID = "login_user_id";

    /// <summary>Set while a restore is under way on a device where ads were ended by a purchase, which no restore takes back.</summary>
    public const string KEY_PAID_BEFORE_RESTORE = "paid_before_restore";

    public const string KEY_OPTION_INGAME_ENABLE_EXTRATURN = "option_ingame_enable_extraturn";
    public const string KEY_OPTION_INGAME_USED_EXTRA_TURN_SETTING = "option_ingame_used_extra_turn_setting";
    public const string KEY_AUTO_BACKUP_POPUP_TIPS_LAST_TIMESTAMP = "auto_backup_popup_tips_last_timestamp";
    public const string KEY_LUCKY7_POPUP_LAST_TIMESTAMP = "lucky7_popup_last_timestamp";
    public const string KEY_ASSETS_POPUP_TRIAL = "assets_popup_trial";
    public const string KEY_ASSETS_POPUP_TRIAL_TIMESTAMP = "assets_popup_trial_timestamp";
    public const string KEY_DAILY_ADIMPRESSION_TIMSTAMP = "daily_adimpression_timestamp";
    public const string KEY_DAILY_ADIMPRESSION_COUNT = "daily_adimpression_count";
    public const string KEY_DAILY_REWARDED_IMPRESSION_TIMSTAMP = "daily_rewared_impression_timestamp";
    public const string KEY_DAILY_REWARDED_IMPRESSION_COUNT = "daily_rewared_impression_count";
    public const string KEY_DAILY_INTERSTITIAL_IMPRESSION_TIMSTAMP = "daily_interstitial_impression_timestamp";
    public const string KEY_DAILY_INTERSTITIAL_IMPRESSION_COUNT = "daily_interstitial_impression_count";
    public const string KEY_LOCAL_BOUNT_DATE_NUM = "loacl_bount_date_num";

    public const string KEY_OPTION_GAME_SOUND = "Option_Game_Sound";
    public const string KEY_OPTION_GAME_VIBRATION = "Option_Game_Vibration";
}
