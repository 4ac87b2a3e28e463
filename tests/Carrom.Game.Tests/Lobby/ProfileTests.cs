/*
 * Drives a headless game through the profile dialog and the support chat by taps and typed text,
 * then checks the wallet, the scene and the feedback file. Every test starts its own game and
 * disposes of it at the end, because Scene, Services and Wallet are static and speak of the game
 * now running. A restart in the middle of a test separates what was saved from what was only in
 * memory. Rename carries out the name dialog, and Bubbles reads the chat as it stands when asked.
 */
using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using Carrom.Game.Protocol;
using Carrom.Platform;
using static Carrom.Game.Tests.Economy.EconomyRig;
using static Carrom.Game.Tests.Lobby.ThemeRig;

namespace Carrom.Game.Tests.Lobby;

public sealed class ProfileTests
{
    /// <summary>
    /// Twelve UTF-16 characters, well within the length limit, with combining vowel signs that
    /// typing, saving and drawing must all keep.
    /// </summary>
    private const string HindiName = "कैरम का राजा";

    /// <summary>
    /// Searches the scene anew at each use, so two reads can differ; the order is that of the
    /// nodes, and an item without its message would throw.
    /// </summary>
    private static string[] Bubbles => [.. Scene.Root.AllInChildren<ChatItemBehaviour>().Select(item => item.CurrChatMsgInfo!.Content)];

    [Fact]
    public void Avatar_frame_and_name_change_and_survive_a_restart()
    {
        // The tests of this class that need no special language begin here, with the lobby entered
        // and the tutorial behind.
        using var game = StartInQuietLobby();
        var (avatar, frame) = (Locked(PropTypes.Avatar)[^1], Locked(PropTypes.Frame)[0]);
        game.OpenProfile();
        foreach (var (tab, id) in new[] { ("avatars", avatar), ("frames", frame) })
        {
            // A portrait is won by an ad alone, so the dialog must have no ExchangeButton. After
            // the ad a second tap puts the portrait on, and no unlock dialog may come up again.
            game.Tap($"Tabs/{tab}");
            game.TapPortrait(id);
            Assert.False(game.ShowsNode("ExchangeButton"));
            game.WatchOfferedAd();
            game.TapPortrait(id);
            Assert.Null(Scene.TryGet<AssetsUnlock>());
        }

        Rename(game, HindiName);
        Assert.Equal(HindiName, Scene.Find("Nickname").Get<TextBitmap>().textString);
        game.Escape();
        game.WaitForLobby();
        // From here on the values can come only from what was saved. The pictures are compared by
        // sprite name with the catalogue's Image, which shows that the lobby draws the chosen
        // avatar and frame.
        game.Restart();
        game.EnterLobby();

        Assert.Equal(HindiName, Wallet.NickName);
        Assert.Equal(Catalogue.GetUserAssetById(avatar)?.Image, Scene.Find("ImageAvatar").Get<Image>().Sprite?.Name);
        Assert.Equal(Catalogue.GetUserAssetById(frame)?.Image, Scene.Find("ImageFrame").Get<Image>().Sprite?.Name);
    }

    /// <summary>
    /// The first name has exactly 20 characters, its two outer spaces included, and is kept
    /// untrimmed. The second has 21 and is refused with a message. Three spaces are refused without
    /// that message.
    /// </summary>
    [Theory]
    [InlineData(" 345678901234567890 ", true, false)]
    [InlineData("123456789012345678901", false, true)]
    [InlineData("   ", false, false)]
    public void A_name_is_saved_as_typed_unless_blank_or_too_long(string typed, bool isSaved, bool staysOpen)
    {
        using var game = StartInQuietLobby();
        string before = Wallet.NickName;
        game.OpenProfile();

        Rename(game, typed);

        Assert.Equal(isSaved ? typed : before, Wallet.NickName);
        Assert.Equal(staysOpen, game.Shows("That name is too long."));
        if (staysOpen)
        {
            // Tapping the cover puts the message away and leaves the name dialog ready for typing:
            // neither EditName nor Field is tapped again. The result is exactly "Short", so
            // nothing of the long name may remain.
            game.Tap("Cover");
            game.Type("Short");
            game.TapAndSettle("Confirm");
            Assert.Equal("Short", Wallet.NickName);
        }
    }

    /// <summary>
    /// No games played must give 0%, not a division by zero; 1 of 3 is 33.333…, shown with two
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0%", "EditPucks", PropIds.DefaultPuck)]
    [InlineData(1, 3, "33.33%", "EditBoard", PropIds.DefaultBoard)]
    public void The_profile_shows_the_record_and_leads_to_a_grid(int won, int played, string rate, string shortcut, int firstCard)
    {
        using var game = StartInQuietLobby();
        (Wallet.WinBout, Wallet.TotalBout) = (won, played);
        game.OpenProfile();
        Assert.True(game.Shows($"{won}/{played}") && game.Shows(rate));

        game.Tap(shortcut);
        game.WaitForLobby();

        // The first card tells which grid was opened, since the default puck or board is in use in
        // a new game and so heads its own grid.
        Assert.Equal(firstCard, GridOrder()[0]);
    }

    [Fact]
    public void A_message_to_support_is_posted_once_and_shown_until_the_game_ends()
    {
        using var game = StartInQuietLobby();
        game.OpenSupportChat();
        string greeting = Assert.Single(Bubbles);

        // Blank text is not sent; its spaces are then cleared so that they do not stand before the
        // next message.
        game.WriteToSupport("   ");
        Scene.Get<OfflineChatDialogBehaviour>().ClearInput();
        game.Tap("InputField (TMP)");
        game.Type("<b>नमस्ते");
        // This tap ends the typing and the next one, on the text itself, resumes it. The "!" must
        // be added to the draft, not replace it.
        game.Tap("Scroll View");
        game.TapAt(HeadlessGame.PointOf(Scene.Find("Mask/textbitmap")));
        game.Type("!");
        // The second tap finds the message already sent and must neither post nor show it again.
        // The tag-like "<b>" has to arrive as plain text.
        game.TapAndSettle("wincontent/Button", times: 2);

        Assert.Equal([greeting, "<b>नमस्ते!"], Bubbles);
        // The service keeps one JSON record to a line, so a single line means a single post.
        string posted = Assert.Single(File.ReadAllLines(Services.Get<LocalWebService>().FeedbackFile));
        Assert.Equal("<b>नमस्ते!", posted.FromJson<FeedbackInfo>()?.Message);
        game.Restart();
        game.EnterLobby();
        game.OpenSupportChat();
        // The conversation lives only in memory: after a restart the greeting stands alone, though
        // the post is still in the file.
        Assert.Equal([greeting], Bubbles);
    }

    // The greeting is the game's own text, in the player's language, also after the language changed with the chat kept.
    [Theory]
    [InlineData(DeviceLanguage.English, "Namaste! Found a problem, or have an idea? Please describe it here in as much detail as you can.", "नमस्ते! कोई समस्या मिली, या कोई सुझाव है? कृपया उसे यहाँ जितना हो सके विस्तार से लिखें।")]
    [InlineData(DeviceLanguage.Hindi, "नमस्ते! कोई समस्या मिली, या कोई सुझाव है? कृपया उसे यहाँ जितना हो सके विस्तार से लिखें।", "Namaste! Found a problem, or have an idea? Please describe it here in as much detail as you can.")]
    public void The_support_chat_greets_in_the_players_language(DeviceLanguage language, string greeting, string afterTheChange)
    {
        using var game = HeadlessGame.Start(new GameOptions { OnlyRewardedAds = true, Language = language }.PastTutorial());
        game.EnterLobby();
        game.OpenSupportChat();
        Assert.Equal([greeting], Bubbles);
        game.WriteToSupport("Hi");

        game.Escape();
        // Switches to whichever language the game was not started in, while the chat is closed but
        // kept.
        I18nMgr.GetInstance().SetCurrentLanguage(language == DeviceLanguage.Hindi ? I18nMgr.const_english : I18nMgr.const_hindi);
        game.TapAndSettle("ButtonContactUs");

        Assert.Equal([afterTheChange, "Hi"], Bubbles);
    }

    // What players wrote is the service's record, none of this player's progress: damaged in both copies, it is set aside
    // and written anew, and the lobby tells of no lost progress.
    [Fact]
    public void A_message_to_support_over_a_damaged_record_of_messages_tells_of_no_lost_progress()
    {
        using var game = StartInQuietLobby();
        string file = Services.Get<LocalWebService>().FeedbackFile;
        // A directory where a file is expected makes both the record and its previous generation
        // unreadable.
        Directory.CreateDirectory(file);
        Directory.CreateDirectory(SafeFile.PreviousGeneration(file));
        game.OpenSupportChat();
        game.WriteToSupport("Hi");
        game.Seconds(12f);

        Assert.Equal("Hi", Assert.Single(File.ReadAllLines(file)).FromJson<FeedbackInfo>()?.Message);
        Assert.DoesNotContain(Path.GetFullPath(file), LostFiles.Current!.Paths);
        Assert.False(game.Shows("Some of your saved progress could not be read. It has been set aside, and the game goes on without it."));
    }

    [Fact]
    public void The_chat_reopens_with_its_last_twenty_messages_even_if_none_arrived()
    {
        using var game = StartInQuietLobby();
        // All requests fail, so what the chat shows later cannot depend on an answer from the
        // service.
        Services.Get<LocalWebService>().FailsWhen = _ => true;
        game.OpenSupportChat();
        string[] messages = [.. Enumerable.Range(1, 21).Select(number => $"No. {number}")];
        Array.ForEach(messages, game.WriteToSupport);

        game.Escape();
        game.TapAndSettle("ButtonContactUs");

        // Of 21 messages the first falls out, leaving No. 2 to No. 21. The greeting has gone as
        // well, since it does not count among the last twenty.
        Assert.Equal(messages[1..], Bubbles);
        Assert.Equal(0f, Scene.Find("Scroll View").Get<ScrollView>().VerticalPosition, precision: 3);
    }

    /// <summary>
    /// Needs the open profile. It does not check that the name was taken, because callers also use
    /// it for names that are refused.
    /// </summary>
    private static void Rename(HeadlessGame game, string name)
    {
        game.Tap("EditName");
        game.Tap("Field");
        game.Type(name);
        game.TapAndSettle("Confirm");
    }
}
