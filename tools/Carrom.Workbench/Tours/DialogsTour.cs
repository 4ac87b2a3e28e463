/*
 * Opens the shared windows one at a time on an otherwise empty stage and takes a picture of each.
 * The local Show does the work: it loads the stage afresh, runs the given opener on the scene's
 * root, waits and snaps. Question is also used by other tours, so a change to it alters their
 * pictures too.
 */
using Carrom.Game.Core;
using Carrom.Game.Economy;
using Carrom.Game.Protocol;
using static Carrom.Game.Core.ZariEventType;

namespace Carrom.Workbench;

/// <summary>The windows that every feature shares, and the options.</summary>
internal sealed class DialogsTour : Tour
{
    public override GameOptions Options => new() { SkipsSplash = true };

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        // The splash is skipped, so the tour initialises the assets itself before a window can ask
        // for them.
        AssetsMgr.GetInstance().Initialize();
        Show("message", static parent => MessagePopupBox.Open(parent, Question()));
        Show("info", static parent => InfoNotice.Open(parent, I18nMgr.Text("Outdated_Title"), I18nMgr.Text("Outdated_Text")));
        Show("outdated", static parent => GameOutdated.OpenGameOutdated(parent, allowClose: true, ""));
        Show("kicked-out", static parent => KickedOut.OpenKickedOut(parent, 0));
        Show("settings", static parent => UniversalPopupBox.Open(parent, "Settings", OptionSettings2.Open));
        Show("language", LanguageSelector.OpenLanguageSelector);
        Show("options", OptionInGame.OpenOptionInGame);
        Show("award", static parent => Congratulate(parent, PropIds.Coins, PropIds.Gems), seconds: 1.3f);
        int[] mixed = [PropIds.Coins, PropIds.StrikerExp, PropIds.DefaultStriker, PropIds.DefaultFrame];
        Show("awards", parent => Congratulate(parent, mixed), seconds: 1.8f);
        Show("match-parts", static _ => ShowMatchParts(), seconds: 0.5f);
        // Nothing is opened on the parent here: the waiting notice appears in answer to the posted
        // event.
        Show("waiting", static _ => E_NOTIFY_WAITING_SHOW_WITH_ARGS.Post(new NotifyWaitingShowEventArgs { ShowCloseButton = true }));

        void Show(string name, Action<Node> open, float seconds = 0.8f)
        {
            // Loading the stage again clears away the window before, so no opener has to close
            // what it opened. The two frames let the new scene settle before its root is used.
            Scene.Load("KitStage");
            game.Frames(2);
            open(Scene.Root);
            game.Seconds(seconds);
            snap(name);
        }
    }

    /// <summary>The message box with two buttons that the tours open.</summary>
    public static MessagePopupBoxSetting Question() => new()
    {
        Title = I18nMgr.Text("Outdated_Title"),
        Content = I18nMgr.Text("Outdated_Text"),
        ShowButton1 = true,
        Button1Text = I18nMgr.Text("No"),
        Button1Color = ButtonColorEnum.Blue,
        ShowButton2 = true,
        Button2Text = I18nMgr.Text("Yes"),
    };

    /// <summary>
    /// Coins come as 150,000 and any other prop as 10, so Coins and Gems give two lines of 150,000
    /// and 10.
    /// </summary>
    private static void Congratulate(Node parent, params int[] props) =>
        CongratulationsBehaviour.Open(parent, [.. props.Select(id => Line(id, id == PropIds.Coins ? 150_000 : 10))], onlyShow: true);

    private static GetPropItemInfo Line(int id, long amount) => new() { propId = id, num = amount };

    /// <summary>
    /// Both parts are looked up in the scene, so this must run after Show has loaded the stage.
    /// </summary>
    private static void ShowMatchParts()
    {
        Scene.Root.GetInChildren<GetPassKeys>().Show(3);
        Scene.Get<SpawnConfetti>().Spawn();
    }
}
