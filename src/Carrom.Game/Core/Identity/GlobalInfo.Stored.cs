using System.Globalization;
using Carrom.Game.Protocol;
using Carrom.Platform;
using static Carrom.Game.Core.PlayerPrefKey;
using static Carrom.SubGames.PlayerPrefsHelper;

namespace Carrom.Game.Core;

// The facts that survive a restart.
public sealed partial class GlobalInfo
{
    /// <summary>Once true, it stays true.</summary>
    public bool ExtraTurnGuided
    {
        get => GetBool(KEY_EXTRA_TURN_GUIDED);
        set => Latch(KEY_EXTRA_TURN_GUIDED, value);
    }

    /// <summary>The extra turns used on <see cref="ExtraTurnLastUseDate"/>.</summary>
    public int ExtraTurnUsedNum
    {
        get => GetInt(KEY_EXTRA_TURN_TOADY_USED_NUM);
        set => SetInt(KEY_EXTRA_TURN_TOADY_USED_NUM, value);
    }

    public int ExtraTurnLastUseDate
    {
        get => GetInt(KEY_EXTRA_TURN_LAST_USE_DATE);
        set => SetInt(KEY_EXTRA_TURN_LAST_USE_DATE, value);
    }

    public int GameConsecutiveWins
    {
        get => GetInt(KEY_GAME_CONSECUTIVE_WINS);
        set => SetInt(KEY_GAME_CONSECUTIVE_WINS, value);
    }

    public int PeakshotConsecutiveWins
    {
        get => GetInt(KEY_PEAKSHOT_CONSECUTIVE_WINS);
        set => SetInt(KEY_PEAKSHOT_CONSECUTIVE_WINS, value);
    }

    /// <summary>Once true, it stays true.</summary>
    public bool GoogleInAppReviewed
    {
        get => GetBool(KEY_GOOGLE_IN_APP_REVIEWED);
        set => Latch(KEY_GOOGLE_IN_APP_REVIEWED, value);
    }

    /// <summary>The id of the player's account.</summary>
    public int UserId
    {
        get => GetInt(RlsDbg.KEY_USERID);
        set => SetInt(RlsDbg.KEY_USERID, value);
    }

    /// <summary>The account's key: a credential, which must never be logged.</summary>
    public string UserIdKey
    {
        get
        {
            // Earlier versions kept the key among the preferences.
            string unprotected = GetString(RlsDbg.KEY_USERID_KEY);
            string key = Credentials.Read(RlsDbg.KEY_USERID_KEY) ?? unprotected;
            if (unprotected.Length > 0)
            {
                UserIdKey = key;
            }

            return key;
        }
        set
        {
            if (Credentials.Write(RlsDbg.KEY_USERID_KEY, value))
            {
                Preferences.DeleteKey(RlsDbg.KEY_USERID_KEY);
            }

            if (value.Length > 0)
            {
                Preferences.DeleteKey(KEY_ACCOUNT_KEY_REFUSED);
            }
        }
    }

    /// <summary>Whether the account's key is missing since the service refused it, not since this device could not read it.</summary>
    public bool IsKeyRefused => GetBool(KEY_ACCOUNT_KEY_REFUSED);

    /// <summary>
    /// Forgets the account's key after the service refused it, but only if it is still the key that was sent: an answer
    /// that arrives after a login has brought a new key speaks of the old one. Says whether the key was forgotten.
    /// </summary>
    public bool ForgetRefusedKey(string refused)
    {
        if (refused.Length == 0 || UserIdKey != refused)
        {
            return false;
        }

        UserIdKey = "";
        SetBool(KEY_ACCOUNT_KEY_REFUSED, true);
        return true;
    }

    /// <summary>
    /// The account that this device's login last reached, or 0. It is kept beside the account's key, apart from the
    /// preferences, so that a start that lost them can still tell which player's folder is this login's.
    /// </summary>
    public int LoginUserId
    {
        get => int.TryParse(Credentials.Read(KEY_LOGIN_USERID), NumberStyles.None, CultureInfo.InvariantCulture, out int userId) ? userId : 0;
        set => Credentials.Write(KEY_LOGIN_USERID, value.ToString(CultureInfo.InvariantCulture));
    }

    public bool IsFacebookLogin
    {
        get => GetBool(RlsDbg.KEY_ACCOUNT_FACEBOOK_LOGIN);
        set => SetBool(RlsDbg.KEY_ACCOUNT_FACEBOOK_LOGIN, value);
    }

    /// <summary>The user whose game-data folder is in use.</summary>
    public int GameDataUserId
    {
        get => GetInt(RlsDbg.KEY_GAME_DATA_USERID);
        set => SetInt(RlsDbg.KEY_GAME_DATA_USERID, value);
    }

    public long AutoBackupPopupTipsLastTimestamp
    {
        get => GetLong(KEY_AUTO_BACKUP_POPUP_TIPS_LAST_TIMESTAMP);
        set => SetLong(KEY_AUTO_BACKUP_POPUP_TIPS_LAST_TIMESTAMP, value);
    }

    public long Lucky7PopupLastTimestamp
    {
        get => GetLong(KEY_LUCKY7_POPUP_LAST_TIMESTAMP);
        set => SetLong(KEY_LUCKY7_POPUP_LAST_TIMESTAMP, value);
    }

    public bool AssetsTrialPopuped
    {
        get => GetBool(KEY_ASSETS_POPUP_TRIAL);
        set => SetBool(KEY_ASSETS_POPUP_TRIAL, value);
    }

    public long AssetsTrialPopupTimestamp
    {
        get => GetLong(KEY_ASSETS_POPUP_TRIAL_TIMESTAMP);
        set => SetLong(KEY_ASSETS_POPUP_TRIAL_TIMESTAMP, value);
    }

    public int RewardedImpressionCount
    {
        get => DailyCounter.RewardedImpressions.Count;
        set => DailyCounter.RewardedImpressions.Count = value;
    }

    public int InterstitialImpressionCount
    {
        get => DailyCounter.InterstitialImpressions.Count;
        set => DailyCounter.InterstitialImpressions.Count = value;
    }

    public int AdImpressionCount
    {
        get => DailyCounter.AdImpressions.Count;
        set => DailyCounter.AdImpressions.Count = value;
    }

    private static IProtectedStorage Credentials => Services.Get<IProtectedStorage>();

    /// <summary>Today's games of two players on this device; a clock set back to an earlier day still counts the later day's.</summary>
    public int GetTodayLoaclBoutNum() =>
        GetString(KEY_LOCAL_BOUNT_DATE_NUM).Split('_') is [var day, var count] && !StoredTime.IsLaterDay(day) ? count.ToInt32() : 0;

    public void IncrTodayLoaclBoutNum() => AddLocalBouts(1);

    /// <summary>Gives games back. The count may go below zero, which leaves more of them before the daily allowance is reached.</summary>
    public void DecrTodayLoaclBoutNum(int count) => AddLocalBouts(-count);

    private static void Latch(string key, bool value)
    {
        if (value)
        {
            SetBool(key, true);
        }
    }

    private void AddLocalBouts(int count) =>
        SetString(KEY_LOCAL_BOUNT_DATE_NUM, "{0}_{1}".With(StoredTime.LaterDay(GetString(KEY_LOCAL_BOUNT_DATE_NUM).Split('_')[0]), GetTodayLoaclBoutNum() + count));
}
