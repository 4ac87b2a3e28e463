/*
 * Counts the bouts played on a newly registered device and logs an event when the stored count
 * reaches 5, 7 or 12. Initialize must run first, because its listener is what drives the count.
 * The count lives in Preferences, so it carries on after a restart.
 */
namespace Carrom.Game.Core;

/// <summary>Reports the milestones that a player reaches in the first hours on a new device.</summary>
public sealed class CustomEventMgr : Singleton<CustomEventMgr>
{
    private const string NEWPLAYER_BOUT_HOUR_KEY = "NewPlayer_{0}Bout_{1}H";
    private const string BoutCountKey = "newplayer_bout_count";

    private static readonly int[] NeedReportBoutNum = [5, 7, 12];

    public void Initialize() => this.Listen(E_GAME_ON_BOUT_NUM_CHANGED, OnBoutNumChanged);

    private static void OnBoutNumChanged()
    {
        int hours = AdditionConfigMgr.GetInstance().CustomEventNewPlayerBoutHour;
        if (!IsNewPlayer(hours))
        {
            return;
        }

        // The count is raised before the test, so each milestone matches once: with 24 hours, the
        // fifth bout logs "NewPlayer_5Bout_24H".
        int bouts = Preferences.GetInt(BoutCountKey) + 1;
        Preferences.SetInt(BoutCountKey, bouts);
        if (NeedReportBoutNum.Contains(bouts))
        {
            LogEventHelper.Direct.Events.LogEvent(NEWPLAYER_BOUT_HOUR_KEY.With(bouts, hours));
        }
    }

    private static bool IsNewPlayer(int hours)
    {
        long registeredAt = PlayerPrefsHelper.GetLong(PlayerPrefKey.KEY_NEWDEVICE_REGISTE_TIMESTAMP);
        return PlayerPrefsHelper.GetBool(PlayerPrefKey.KEY_NEWDEVICE_REGISTE.With(GlobalInfo.Instance.deviceid))
            && registeredAt > 0
            && DateHelper.UnixNow - registeredAt <= hours * TimeSpan.SecondsPerHour;
    }
}
