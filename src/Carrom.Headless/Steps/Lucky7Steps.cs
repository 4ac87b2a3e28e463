using Carrom.Game.Core;
using Carrom.Game.Modes;
using Carrom.SubGames;
using static Carrom.Game.Modes.Lucky7Mgr;

namespace Carrom.Headless;

/// <summary>Reaches the Lucky7 table and plays on it.</summary>
public static class Lucky7Steps
{
    private const float IntroSeconds = 1.6f;

    /// <summary>Goes in from the lobby's home page and waits until the table is laid.</summary>
    public static Lucky7Behaviour OpenLucky7(this HeadlessGame game, bool skipsGuide = true)
    {
        if (skipsGuide)
        {
            PlayerPrefsHelper.SetBool(PlayerPrefKey.KEY_LUCKY7_GUIDE_DONE, true);
        }

        game.Tap("ButtonLucky7");
        var screen = game.WaitFor<Lucky7Behaviour>();
        game.Seconds(IntroSeconds);
        return screen;
    }

    public static void PickRange(this HeadlessGame game, BetRangeEnum range) => game.Tap($"Lucky7BetItem{(int)range + 1}");

    /// <summary>Taps the play button, also while the guide holds it.</summary>
    public static void RollLucky7(this HeadlessGame game) => game.Tap(Scene.Get<Lucky7Behaviour>().PlayButton);

    /// <summary>Waits for the dice to land, and tells whether they won.</summary>
    public static bool WaitForLucky7Verdict(this HeadlessGame game)
    {
        var banners = Scene.Get<Lucky7Behaviour>().Node.Find("GameUI/Canvas");
        var (win, lose) = (banners.Find("Lucky7win"), banners.Find("Lucky7lose"));
        game.WaitUntil(() => win.Active || lose.Active);
        return win.Active;
    }

    /// <summary>Waits until the roll under way has left the table free again.</summary>
    public static void WaitForLucky7Table(this HeadlessGame game)
    {
        var dim = Scene.Get<Lucky7Behaviour>().Node.Find("Canvas/GameMaskBg");
        game.WaitUntil(() => dim.Active);
        game.WaitUntil(() => !dim.Active);
    }
}
