/*
 * Connects the lobby's two buttons to one path. Each click logs its own event and hands its
 * opponent to OpenSelector, which plays the click sound, keeps the choice in _vsWhat and opens the
 * mode chooser. No match starts here; that is left to the chooser.
 */
using Carrom.Game.Economy;
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Economy.AdMobInterstitial;

namespace Carrom.Game.Match;

/// <summary>The lobby's two ways into a match: against the robot, or two players on this device.</summary>
public sealed class LocalAndComputer : Component
{
    private const int VsComputerOperation = 34094;

    /// <summary>Where the mode chooser opens.</summary>
    [Bind] public Node? popParent { get; set; }

    /// <summary>The opponent that was chosen last.</summary>
    public RoomOnlineSelector.VsEnum _vsWhat { get; private set; }

    protected override void OnCreate()
    {
        Node.Find("Canvas/ButtonRobot").GetOrAdd<Button>().OnClick.Add(OnVsComputerClick);
        Node.Find("Canvas/ButtonPerson").GetOrAdd<Button>().OnClick.Add(OnLocalClick);
    }

    /// <summary>
    /// Requested as soon as the lobby starts, since an ad needs time to load before it can be
    /// shown.
    /// </summary>
    protected override void OnStart() =>
        AdMgr.GetInstance().LoadInterstitialAd(AdMobInterstitialUnit.DEFAULT, AdInterstitialLoadScenes.LocalSelector);

    private void OnVsComputerClick()
    {
        LogEventHelper.LogEvent("LobbyHomey_OnVsComputerClick");
        // Only the robot's button also writes to the operation log.
        OperateLogMgr.GetInstance().LogAction(VsComputerOperation);
        OpenSelector(RoomOnlineSelector.VsEnum.VsComputer);
    }

    private void OnLocalClick()
    {
        LogEventHelper.LogEvent("LobbyHomey_OnLocalClick");
        OpenSelector(RoomOnlineSelector.VsEnum.VsPerson);
    }

    /// <summary>
    /// The chooser gets the nearest room host above this node, so the component's place in the tree
    /// matters.
    /// </summary>
    private void OpenSelector(RoomOnlineSelector.VsEnum vsWhat)
    {
        ButtonClickAudio.Instance.Play();
        _vsWhat = vsWhat;
        RoomOnlineSelector.OpenSelector(popParent, Node.TryGetInParents<IRoomHost>(), vsWhat);
    }
}
