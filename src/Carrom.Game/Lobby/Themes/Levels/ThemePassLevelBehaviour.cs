/*
 * Shows how many striker experience cards the player owns, next to the level and progress of the
 * pass. Both halves are filled on start and then refreshed separately, each by its own event; a
 * click logs the visit and goes to the pass scene.
 */
using Carrom.Game.Economy;
using Carrom.Game.Progression;

namespace Carrom.Game.Lobby;

/// <summary>Shows the player's experience cards beside the weekly pass that gives them, and leads there.</summary>
public sealed class ThemePassLevelBehaviour : Component
{
    private const float IconShiftPerDigit = 8f;

    private static readonly Vector2 IconHome = new(-65f, 20f);

    [Child("TextExp")] private Label _cardCount = null!;
    [Child("ImageExp")] private Node _cardIcon = null!;
    [Child("SliderExpBar")] private Slider _passProgress = null!;
    [Child("SliderExpBar/ImageIcon/TextLevel")] private Label _passLevel = null!;

    public void FreshPanel()
    {
        FreshExp();
        FreshPassLevel();
    }

    public void FreshPassLevel()
    {
        var pass = PassDataMgr.GetInstance();
        _passProgress.Value = pass.GetCurLevelProcess();
        _passLevel.Text = "{0}".With(pass.GetPassCurLevel());
    }

    public void FreshExp()
    {
        // A player without a record of the cards gets null, which is shown as 0 and leaves the
        // icon at its home position.
        long? cards = UserPropAssetMgr.GetInstance().Get(PropIds.StrikerExp)?.Num;
        int digits = cards is { } count ? "{0}".With(count).Length : 0;
        _cardCount.Text = I18nMgr.Text("Theme_Pass_Owned", cards ?? 0);
        // The icon moves to make room for the number: 250 cards have 3 digits, so it shifts by 24,
        // from x = -65 to -41.
        _cardIcon.LocalPosition = IconHome + new Vector2(IconShiftPerDigit * digits, 0f);
    }

    public void OnClickLevel()
    {
        ButtonClickAudio.Instance.Play();
        LogEventHelper.LogEvent("EnterPassProp");
        ToScene.ToPassScene(new ToMainScene { toWhere = ToMainScene.ToWhere.LobbyTheme });
    }

    protected override void OnStart()
    {
        this.Listen(E_ASSETS_ITEM_EXP_FRESH, FreshExp);
        this.Listen(E_NOTIFY_PASS_DATA_UPDATE, FreshPassLevel);
        // The events only announce changes, so the first values have to be fetched here.
        FreshPanel();
    }
}
