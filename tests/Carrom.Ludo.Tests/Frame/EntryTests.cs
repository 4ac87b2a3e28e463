/*
 * Checks what Ludo sets up around its games: entry and exit, the event bus, the language and its
 * text tables, and sound. These are reached through shared instances such as `GameEventCenter` and
 * `AudioManager.Main`, so the order of calls within a test matters. Stored settings are written
 * before a restart when entry has to read them.
 */
namespace Carrom.Ludo.Tests;

public sealed class EntryTests : InLudo
{
    [Fact]
    public void Entering_and_leaving_repeatedly_leaves_the_host_as_it_was()
    {
        // Each visit spends 100 coins, so the balance after the second is 100,000 - 200 = 99,800.
        // A single visit would not show leftovers that pile up, such as a second `MainThreadCall`.
        for (int visit = 1; visit <= 3; visit++)
        {
            Assert.Single(Scene.Top.AllInChildren<MainThreadCall>());
            AdsHelper.GetInstance().ShowBanner();
            Assert.True(Game.ShowsNode("Canvas/Strip"));
            GlobalInfo.Instance.UpdatePlayerCoin(-100);
            GlobalInfo.Instance.SetMachineLevel(visit);
            Clock.TimeScale = 4f;

            GameEntry.Exit();
            // The second call must do nothing: `Host.Exits` may grow by just one in each visit.
            GameEntry.Exit();
            // Cleared after the exit, so any event in the next 20 seconds would come from
            // something of Ludo's still running.
            Host.Events.Clear();
            Game.Seconds(20);

            Assert.Equal((visit, 100_000L - 100 * visit, 1f), (Host.Exits, Host.GetCoins(), Clock.TimeScale));
            Assert.Empty(Host.Events);
            Assert.False(Game.ShowsNode("Canvas/Strip"));
            Assert.Null(FirebaseRemoteConfig.Instance.OnSuccessEvent);
            Assert.Null(PersistentRoot.Instance);

            Game.EnterLudo();
            // The level was set before the exit, so it has to come through the leaving and the new
            // entry.
            Assert.Equal(visit, GlobalInfo.Instance.GetMachineLevel());
        }
    }

    [Fact]
    public void The_bus_keeps_one_payload_type_to_an_event_while_anyone_listens()
    {
        var bus = GameEventCenter.GetInstance();
        var heard = new List<string>();
        // The same handler counts once for each time it was added. "twice" is therefore heard two
        // times, one removal leaves "once" a single hearing, and the second removal frees the
        // event for another payload type.
        bus.AddListener<string>(E_REAL_DICE, heard.Add);
        bus.AddListener<string>(E_REAL_DICE, heard.Add);
        // While string listeners are there, adding, removing or posting without a payload is
        // refused, and so is posting an int.
        Assert.Throws<InvalidOperationException>(() => bus.AddListener(E_REAL_DICE, heard.Clear));
        Assert.Throws<InvalidOperationException>(() => bus.RemoveListener(E_REAL_DICE, heard.Clear));
        Assert.Throws<InvalidOperationException>(() => E_REAL_DICE.Post());
        Assert.Throws<InvalidOperationException>(() => E_REAL_DICE.Post(6));

        foreach (string payload in new[] { "twice", "once" })
        {
            E_REAL_DICE.Post(payload);
            bus.RemoveListener<string>(E_REAL_DICE, heard.Add);
        }

        // The throwing call is queued ahead of the post and must not stop it. The post is
        // delivered on a later frame, so the listener added after it still hears it.
        MainThreadCall.AddCall(() => throw new InvalidOperationException());
        bus.PostEventAsync(E_REAL_DICE);
        bus.AddListener(E_REAL_DICE, () => heard.Add("later"));
        Game.Frames();
        Assert.Equal(["twice", "twice", "once", "later"], heard);
    }

    /// <summary>
    /// A stored value Ludo has no language for, such as "IDN" or "1", falls back to English, and
    /// "EN" is stored in its place.
    /// </summary>
    [Theory]
    [InlineData("HI", "लूडो", "HI")]
    [InlineData("IDN", "Ludo", "EN")]
    [InlineData("1", "Ludo", "EN")]
    public void The_stored_language_holds_if_Ludo_speaks_it(string stored, string title, string storedAfter)
    {
        SubGamePlayerPrefsHelper.SetString(I18N.LanguagePreference, stored);
        Restart();

        Assert.Equal((title, ""), (I18N.Text("ludo_title"), I18N.Text("no_such_key")));
        Assert.Equal(storedAfter, SubGamePlayerPrefsHelper.GetString(I18N.LanguagePreference));
    }

    /// <summary>
    /// In "a:12:30\r" the first colon ends the key and the other vanishes, giving "1230\r". The
    /// blank line is skipped, and "b", having no colon, gets an empty text.
    /// </summary>
    [Fact]
    public void A_text_table_drops_inner_colons_and_keeps_carriage_returns() =>
        Assert.Equal(new Dictionary<string, string> { ["a"] = "1230\r", ["b"] = "" }, I18N.Parse("a:12:30\r\n\nb\n"));

    [Fact]
    public void Effects_share_a_growing_pool_and_all_sound_follows_the_switch()
    {
        var audio = AudioManager.Main!;
        audio.Play(AudioConfig.GAME_BGM, AudioMode.loop);
        Game.Seconds(1);
        var heard = new List<string>();
        // Subscribed after the music first started, so that start is not in the list.
        AudioMixer.Current.Started += clip => heard.Add(clip.Name);

        // Two clips at once need two sources, and the unknown name starts nothing. Three seconds
        // later "home" finds a free source, so the count stays at two.
        Array.ForEach(["hit", "move", "no_such_clip"], AudioManager.PlayEffect);
        Game.Seconds(3);
        AudioManager.PlayEffect("home");
        Assert.Equal(2, audio.Node.Children.Count);

        // Asking for the music again during its fade must not leave it silent.
        audio.StopGameBg();
        Game.Seconds(0.2f);
        audio.PlayGameBgm();
        Game.Seconds(1);
        Assert.Equal((true, 100f), (audio.Node.Get<SoundSource>().IsPlaying, audio.Bgm));

        // With sound off, neither the music nor the effect may start, so "hit" stands in the final
        // list only once.
        KeyPlayerPref.Switch(KeyPlayerPref.SOUND, on: false);
        audio.StopGameBg();
        Game.Seconds(1);
        audio.PlayGameBgm();
        AudioManager.PlayEffect("hit");
        Assert.False(audio.Node.Get<SoundSource>().IsPlaying);
        Assert.Equal(["hit", "move", "home", "bgm"], heard);
    }
}
