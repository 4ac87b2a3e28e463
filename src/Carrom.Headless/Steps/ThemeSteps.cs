using Carrom.Game.Economy;
using Carrom.Game.Lobby;

namespace Carrom.Headless;

/// <summary>Steps through the theme page, the profile and the support chat, from the lobby.</summary>
public static class ThemeSteps
{
    private const float SettleSeconds = 0.6f;

    /// <summary>The card of a prop in the grid that is showing.</summary>
    public static Node CardOf(int propId) =>
        Scene.Root.AllInChildren<ThemeAssetBaseBehaviour>().Single(card => card.CurrItemInfo.Id == propId).Node;

    /// <summary>The first prop of a type that is not the player's yet.</summary>
    public static int FirstLocked(int type) => AssetsMgr.GetInstance().GetTrialPropsByType(type)[0].Id;

    /// <summary>Opens the grid of a type on the theme page, which must be showing.</summary>
    public static void OpenGrid(this HeadlessGame game, int type) =>
        game.TapAndSettle(type switch { PropTypes.Puck => "Tabs/pucks", PropTypes.Board => "Tabs/boards", _ => "Tabs/striker" });

    public static void TapCard(this HeadlessGame game, int propId)
    {
        game.Tap(CardOf(propId));
        game.Seconds(SettleSeconds);
    }

    public static void OpenProfile(this HeadlessGame game)
    {
        game.Tap("ImageAvatar");
        game.WaitFor<UserInformationBehaviour>();
        game.Seconds(SettleSeconds);
    }

    /// <summary>Taps an avatar or a frame in the profile's list that is showing.</summary>
    public static void TapPortrait(this HeadlessGame game, int propId)
    {
        game.Tap(Scene.Root.AllInChildren<FrameAvatarItemBehaviour>().Single(item => item.playerPropertyInfo?.Id == propId).Node);
        game.Seconds(SettleSeconds);
    }

    public static void OpenSupportChat(this HeadlessGame game)
    {
        game.Tap("ButtonSetting");
        game.TapAndSettle("ButtonContactUs");
    }

    public static void WriteToSupport(this HeadlessGame game, string message)
    {
        game.Tap("InputField (TMP)");
        game.Type(message);
        game.TapAndSettle("wincontent/Button");
    }

    /// <summary>Taps, and waits for a dialog to come or go.</summary>
    public static void TapAndSettle(this HeadlessGame game, string path, int times = 1)
    {
        game.Tap(path, times: times);
        game.Seconds(SettleSeconds);
    }
}
