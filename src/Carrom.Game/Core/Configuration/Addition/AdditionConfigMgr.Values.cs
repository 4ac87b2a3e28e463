/*
 * Gives callers plain, read-mostly properties over the tuning table in _config, so that they need
 * not know its sections or which of them may be missing. Each property reads the table at the
 * moment of access and keeps no copy, so a changed value shows at the next read. Sections that may
 * be null are read with a fallback; the others are created by AdditionConfig itself and are read
 * directly. Only the three banner properties can be set.
 */
namespace Carrom.Game.Core;

// A fallback here serves a table without the section; a section that merely lacks the key gives its record's default.
public sealed partial class AdditionConfigMgr
{
    private const string MainAdNetwork = "admob";
    private const int FallbackFreeAdCoins = 1000;

    /// <summary>
    /// Without the extra section both DNS caches are off, while the operate log and offline support
    /// below are on, so the fallbacks are not all alike.
    /// </summary>
    public bool UseDnsCache => _config.extra?.usednscache ?? false;
    public bool UseIPv6DnsCache => _config.extra?.useipv6dnscache ?? false;
    public bool OperateLogSupport => _config.extra?.operatelogsupport ?? true;
    public int NewbieBout => _config.extra?.newbiebout ?? 10;
    public bool OfflineSupport => _config.extra?.offlinesupport ?? true;

    public bool ShowInterstitial => _config.ad.showinterstitial;
    public int SilentInterstitialCD => _config.ad.silentinterstitialcd;
    public int SilentInterstitialLoad => _config.ad.silentinterstitialload;
    public int InterstitialBout => _config.ad.interstitialbout;
    public int Localinterstitialbout => _config.ad.localinterstitialbout;
    public int InterstitialGap => _config.ad.interstitialgap;
    public int EnterGameInterstitialBout => _config.ad.enter_game_interstitial_bout;
    /// <summary>
    /// A table that lacks this key gives "unity", the record's default; "admob" comes only from an
    /// explicit null.
    /// </summary>
    public string FirstInterstitialAdShow => _config.ad.firstinterstitialadshow ?? MainAdNetwork;
    public string FirstRewardedAdShow => _config.ad.firstrewardedadshow ?? MainAdNetwork;
    /// <summary>
    /// Unlike the two above, a null is passed on, so the caller must handle it.
    /// </summary>
    public string? FirstBannerAd => _config.ad.firstbannerad;
    public int OneInterstitialAdFailedReloadSpan => _config.ad.oneainterstitialdfailedreloadspan;
    public int TwoInterstitialAdsFailedReloadSpan => _config.ad.twointerstitialadsfailedreloadspan;
    public int OneRewardedAdFailedReloadSpan => _config.ad.onearewardedadfailedreloadspan;
    public int TwoRewardedAdsFailedReloadSpan => _config.ad.tworewardedadsfailedreloadspan;
    public bool OnlineBannerSupport => _config.ad.onlinebannersupport;
    public bool UnityAdSupport => _config.ad.unityadsupport;
    public bool AdmobAdSupport => _config.ad.admobadsupport;

    // The remote banner configuration overrides these three, in memory only.
    public int BannerBout { get => _config.ad.bannerbout; set => _config.ad.bannerbout = value; }
    /// <summary>
    /// Setting this overwrites the value read from the table, and no copy of that value is kept
    /// here to go back to.
    /// </summary>
    public bool BannerReload { get => _config.ad.bannerreload; set => _config.ad.bannerreload = value; }
    public int BannerReloadSpan { get => _config.ad.bannerreloadspan; set => _config.ad.bannerreloadspan = value; }

    /// <summary>
    /// A leavespin section with only a dailycount of 3 gives 3 here, and the record's own default
    /// for the time span, not 600.
    /// </summary>
    public int LeaveSpinDailyCount => _config.leavespin?.dailycount ?? 1;
    public int LeaveSpinTimeSpan => _config.leavespin?.timespan ?? 600;

    public int OperateLogUploadTime => _config.operatelog?.uploadtime ?? 10;
    public int OperateLogCacheSize => _config.operatelog?.maxcachesize ?? 512_000;
    public int OperateLogSaveCacheTime => _config.operatelog?.savecachetime ?? 1;

    /// <summary>
    /// The four amounts depend on the same section, so a table without freecoins gives 1000 for
    /// each.
    /// </summary>
    public int FreeAdCoins1Num => _config.freecoins?.adcoins1num ?? FallbackFreeAdCoins;
    public int FreeAdCoins2Num => _config.freecoins?.adcoins2num ?? FallbackFreeAdCoins;
    public int FreeAdCoins3Num => _config.freecoins?.adcoins3num ?? FallbackFreeAdCoins;
    public int FreeAdCoins4Num => _config.freecoins?.adcoins4num ?? FallbackFreeAdCoins;

    public int DirectRestartLevelNum => _config.peakshot?.directrestartlevelnum ?? 10;
    /// <summary>
    /// Null when either the section or its list is missing, which a caller must tell from an empty
    /// list.
    /// </summary>
    public IReadOnlyList<ABConfig>? Newuserflow => _config.abconfig?.newuserflow;

    public int GuidePlayLessEqualMissionLevel => _config.lobbyguide.guide_play_less_equal_mission_level;
    public int GuideFreeCoinsGreaterEqualMissionLevel => _config.lobbyguide.guide_free_coins_greater_equal_mission_level;
    public int GuidePeakShotGreaterEqualMissionLevel => _config.lobbyguide.guide_peak_shot_greater_equal_mission_level;
    public int GuideTableGreaterEqualBoutNum => _config.lobbyguide.guide_table_greater_equal_bout_num;
    /// <summary>
    /// Only the threshold is returned, here from the field for the first bout number; the
    /// comparison in the name is left to the caller.
    /// </summary>
    public int GuideCarromOrFreestyleGreaterEqualBoutNum => _config.lobbyguide.guide_carrom_or_freestyle_first_bout_num;
    public int GuideCarromOrFreestyleSecondaryGreaterEqualBoutNum => _config.lobbyguide.guide_carrom_or_freestyle_secondary_bout_num;
    public long NewUserGiftCoins => _config.lobbyguide.new_user_gift_coins;
    public long NewUserGiftGems => _config.lobbyguide.new_user_gift_gems;

    public int CustomEventNewPlayerBoutHour => _config.customevent.newplayer_bout_hour;
    public int CustomerService_Request_Talk_Message_Cd => _config.customerservice.request_talk_message_cd;
    public string CustomerService_Service_First_Message => _config.customerservice.service_first_message;
    public int SettlementSpinAllowNoAdLoadedWinBout => _config.spin.settlementspin_allow_no_ad_loaded_win_bout;

    /// <summary>
    /// The level and time below are returned even when this is false, so a caller must check it as
    /// well.
    /// </summary>
    public bool TrialPopupSupported => _config.trial.support;
    public int TrialPopupLevel => _config.trial.trial_popup_level;
    public long TrialPopupTime => _config.trial.trial_popup_time;
}
