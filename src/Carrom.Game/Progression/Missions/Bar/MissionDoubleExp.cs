/*
 * Switches between an ad button and a countdown, depending on whether MissionTreeMgr reports an
 * open double-experience window. A click offers what the ad will owe and opens the ad; once the ad
 * is earned, the owed record is taken and finished. The start event plays the opening clip and
 * shows the countdown, and the countdown's end event brings the button back.
 */
using Carrom.Game.Economy;
using static Carrom.Game.Economy.AdController;

namespace Carrom.Game.Progression;

/// <summary>The mission bar's button for double experience, which turns into a countdown while the window is open.</summary>
public sealed class MissionDoubleExp : Component
{
    private const string RunningClip = "DoubleXp2";

    /// <summary>The parent of the ad's pop-up.</summary>
    public Node? popParent;

    [Child("ButtonDoubleExp")] private Node _button = null!;
    [Child("ImageDoubleExp")] private Node _window = null!;
    [Child("ImageDoubleExp/TMPCountDown")] private CountDownloadTimer _countdown = null!;
    [Child("../DoubleExpSkeletonGraphic")] private Animator _effect = null!;

    private static MissionTreeMgr Missions => MissionTreeMgr.GetInstance();

    /// <summary>
    /// The end of a countdown is announced on the shared event bus, so it carries this node for
    /// OnCountdownEnded to recognise its own.
    /// </summary>
    protected override void OnCreate()
    {
        (_countdown.BoardCastTimeOut, _countdown.GameData) = (true, Node);
        _effect.OnEvent.Add(OnEffectEvent);
    }

    protected override void OnStart()
    {
        this.Listen(E_ON_MISSION_TREE_RESPONSED, () => UpdateDoubleExpStatus(newStart: false));
        this.Listen(E_NOTIFY_REWARDADPLAYER_ON_AD_EARNED, OnAdEarned);
        this.Listen(E_ON_MISSION_TREE_DOUBLE_EXP_STARTED, OnDoubleExpStarted);
        this.Listen(E_ON_COUNT_DOWN_TIME_OUT, OnCountdownEnded);
        UpdateDoubleExpStatus(newStart: false);
    }

    /// <summary>
    /// The event also reports ads of other scenes, which are ignored here. Take runs only for a
    /// matching scene, and without an owed record nothing is finished.
    /// </summary>
    private static void OnAdEarned(AdRewardedShowScenes scene)
    {
        if (scene == AdRewardedShowScenes.DoubleExp && WatchedAds.GetInstance().Take(scene) is { } owed)
        {
            OwedLedger.GetInstance().Finish(owed);
        }
    }

    /// <summary>
    /// With newStart the opening clip is left to play, and OnEffectEvent starts the loop after it;
    /// otherwise the window was already open and the loop starts at once.
    /// </summary>
    private void UpdateDoubleExpStatus(bool newStart)
    {
        var end = Missions.GetDoubleExpEnd();
        bool isOpen = Missions.GetDoubleExpStatus() is { Status: not 0 } && end >= Clock.Now;
        (_button.Active, _window.Active, _effect.Node.Active) = (!isOpen, isOpen, isOpen);
        if (!isOpen)
        {
            // Requests the ad as soon as the button shows, ahead of any click.
            AdMgr.GetInstance().LoadRewardedAd(AdMobRewarded.AdMobRewardedUnit.DEFAULT, AdRewardedLoadScenes.DoubleExp);
            return;
        }

        _countdown.UpdateTime(DateHelper.ConvertToUnixTimestamp(end));
        if (!newStart)
        {
            _effect.Play(RunningClip, loop: true, layer: 1);
        }
    }

    private void OnDoubleExpClick()
    {
        ButtonClickAudio.Instance.Play();
        LogEventHelper.LogEvent("MissionTreeDoubleExpClick");
        // The offer is made before the ad opens, so that OweWindow is in place when the ad reports
        // that it was watched.
        WatchedAds.GetInstance().Offer(AdRewardedShowScenes.DoubleExp, static () => MissionTreeMgr.OweWindow());
        RewardADPlayerBehaviour.Open(popParent, AdRewardedShowScenes.DoubleExp);
    }

    private void OnDoubleExpStarted()
    {
        LogEventHelper.LogEvent("MissionTreeDoubleExpStarted");
        _effect.Node.Active = true;
        _effect.Play("DoubleXp1");
        UpdateDoubleExpStatus(newStart: true);
    }

    private void OnEffectEvent(string name)
    {
        // The opening clip raises this event, which hands over to the running loop.
        if (name == "DoubleXpEnd")
        {
            _effect.Play(RunningClip, loop: true);
        }
    }

    private void OnCountdownEnded(Node owner)
    {
        if (owner == Node)
        {
            UpdateDoubleExpStatus(newStart: false);
        }
    }
}
