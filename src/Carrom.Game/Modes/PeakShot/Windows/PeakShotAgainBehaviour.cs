/*
 * Fills the retry window in one of two forms, chosen by where it was opened. After a failure it
 * shows the picture of the miss, the balance and two lines of text; from the map it shows the
 * stars on record. Prices, buttons and payment come from the base class, which calls Show once the
 * level and record are found.
 */
namespace Carrom.Game.Modes;

/// <summary>Offers another play of a level: after a failure on the board, or on the map with the best result so far.</summary>
public sealed class PeakShotAgainBehaviour : PeakShotPopBaseBehaviour
{
    [Bind] private Node stars = null!;
    [Bind] private Node[] brightStars = null!;
    [Bind] private Node missPicture = null!;
    [Bind] private Node balance = null!;
    [Bind] private LocalizationText contentText1 = null!;
    [Bind] private LocalizationText contentText2 = null!;
    [Bind] private SoundClip loseAudio = null!;

    /// <summary>Where the window was opened.</summary>
    public enum AgainSceneEnum
    {
        PeakShot = 0,
        PeakShotLevel = 1,
    }

    public AgainSceneEnum AgainScene { get; private set; }

    private bool FollowsFailure => AgainScene == AgainSceneEnum.PeakShotLevel;

    public static void Open(Node? popParent, AgainSceneEnum againScene, int levelId)
    {
        // The base class looks the level up by CurrLevelId when the window starts, so these values
        // must be set before that.
        var window = Dialogs.Open<PeakShotAgainBehaviour>(ABPathConst.AB_PEAKSHOT, "PeakShotAgain", popParent);
        (window.PopParent, window.AgainScene, window.CurrLevelId) = (popParent, againScene, levelId);
    }

    /// <summary>
    /// After a failure the board lies behind the window, so closing leads to the map; opened from
    /// the map, it just closes.
    /// </summary>
    public override void OnCloseClick() => Dismiss(then: FollowsFailure ? GoToPeakShotScene : null);

    protected override void Show()
    {
        PeakShotOperation.RetryWindowShown.Log();
        ShowAgainButton();
        stars.Active = !FollowsFailure;
        missPicture.Active = balance.Active = contentText2.Node.Active = FollowsFailure;
        if (FollowsFailure)
        {
            contentText1.SetTextKey("Peakshot_Almost_did_it");
            contentText2.SetTextKey("Peakshot_Wanna_Try_Again");
            Audio.Play(loseAudio);
        }
        else
        {
            contentText1.SetTextKey("Peakshot_Try_Again");
            PeakShotScreens.ShowStars(brightStars, Record.S);
        }
    }
}
