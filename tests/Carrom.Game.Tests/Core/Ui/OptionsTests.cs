/*
 * Works the settings panel and the in-game options window by taps, as a player would, and checks
 * what follows: texts, stored preferences, volume, opened links and copied text. Both windows act
 * on the same preference keys, so a switch changed in one must show its new state in the other.
 */
namespace Carrom.Game.Tests.Core;

public sealed class OptionsTests
{
    [Fact]
    public void Confirming_hindi_changes_the_open_panel_at_once_and_survives_a_restart()
    {
        using var game = Stage.Start();
        OpenSettings();
        game.Tap("ButtonLanguage");
        game.Tap("hindi");
        // Closing without Confirm drops the choice, so the panel beneath is still in English.
        game.Tap("Language/Canvas/wincontent/Close");
        game.Tap("ButtonLanguage");
        Assert.True(game.Shows("Settings"));

        game.Tap("hindi");
        game.TapText("Confirm");
        Assert.True(game.Shows("सेटिंग्स") && game.Shows("आवाज़"));

        // After the restart nobody picks a language, so the Hindi text can only come from the
        // stored choice.
        game.Restart();
        Assert.Equal("हाँ", I18nMgr.Text("Yes"));
    }

    [Fact]
    public void The_switches_start_on_store_their_state_and_agree_between_the_windows()
    {
        using var game = Stage.Start();
        OptionInGame.OpenOptionInGame(null);
        foreach (var (toggle, key) in new[]
            { ("Sound", "Option_Game_Sound"), ("Vibration", "Option_Game_Vibration"), ("Guide", "support_best_shot_guide") })
        {
            game.Tap("Toggle" + toggle);
            // The default of 1 makes a missing key fail the check: the 0 must really have been
            // stored. It also shows that the switch was on before its single tap.
            Assert.Equal(0, Preferences.GetInt(key, 1));
        }

        Assert.Equal(0f, Audio.Volume);
        game.Escape();
        OpenSettings();
        game.Seconds(1);
        Assert.False(game.ShowsNode("ToggleSound/On"));

        game.Tap("ToggleSound");
        Assert.Equal((1, 1f, true), (Preferences.GetInt("Option_Game_Sound"), Audio.Volume, game.ShowsNode("ToggleSound/On")));
    }

    [Fact]
    public void The_panel_opens_its_pages_and_says_when_it_cannot()
    {
        // Only three links are set and none of them serves ButtonLike, so that button has to show
        // the unavailable message. ButtonShare opens nothing either and copies a text holding the
        // store link.
        using var game = Stage.Start(new()
        {
            Settings = """
                { "links": { "store": "https://a.test/", "privacyPolicy": "https://b.test/", "accountDeletion": "https://c.test/" } }
                """,
        });
        OpenSettings();
        game.Tap("ButtonPrivacy");
        game.Tap("ButtonDeleteAccount");
        game.Tap("ButtonLike");
        game.WaitForText(I18nMgr.Text("Settings_Unavailable"));
        game.Tap("ButtonShare");
        game.WaitForText(I18nMgr.Text("Settings_Copied"));

        Assert.Equal(["https://b.test/", "https://c.test/"], game.Opener.Links);
        Assert.Equal(["I am palying a nice carrom game. Download Carrom here. https://a.test/"], game.Opener.CopiedTexts);
    }

    private static void OpenSettings() => UniversalPopupBox.Open(Scene.Root, "Settings", OptionSettings2.Open);
}
