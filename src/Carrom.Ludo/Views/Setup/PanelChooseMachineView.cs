/*
 * Lays the computer's levels out as a row of machines, with the chosen one full-size in the
 * middle. The faces are painted once in initViewData; after that each opening and each arrow press
 * goes through ShowLevel, which bounds the level, keeps it in _machineLevel and redraws the
 * reward, the confirm button and the row from that field. Confirming passes the zero-based level
 * to the opener's callback, leaves storing it to the opener, and closes the panel.
 */
namespace Carrom.Ludo.Views;

/// <summary>Shows the computer's levels in a row, and lets the player pick one that enough wins have unlocked.</summary>
public sealed class PanelChooseMachineView : BasePanel
{
    private const float MachineSpacing = 260f;
    private const float SideScale = 0.65f;
    private const float SlideSeconds = 0.5f;

    private static readonly Color UnlockedTint = Color.FromBytes(16, 170, 65);
    private static readonly Color LockedTint = Color.FromBytes(133, 133, 133, 146);

    [Child("content/machines")] private Node _machines = null!;
    [Child("content/reward/winReward")] private Label _winReward = null!;
    [Child("content/text_content")] private Label _condition = null!;
    [Child("content/btn_ok")] private Button _ok = null!;
    [Child("content/btn_ok/text_ok")] private Label _okCaption = null!;
    [Child("content/btn_ok/lock")] private Node _lock = null!;
    private int _machineLevel;

    private static int Levels => Define.AIIndexFromMachineLevel.Count;

    public void OnChooseLeft() => ShowLevel(_machineLevel - 1);

    public void OnChooseRight() => ShowLevel(_machineLevel + 1);

    public void OnChooseMachineLevel()
    {
        OnCloseCallBackWithInt?.Invoke(_machineLevel);
        Close();
    }

    protected override void initViewData()
    {
        Node.Find("content/btn_close").Active = false;
        for (int level = 0; level < Levels; level++)
        {
            Machine(level).Find<Image>("face").Color = Define.FaceColorFromMachineLevel[level];
            Machine(level).Find<Image>("eye").Sprite = AssetCacheManager.GetInstance().GetSprite($"morvath_robothead_eye0{level + 1}");
        }
    }

    protected override void initUI(object? value)
    {
        var levels = value as ChooseMachineLevelUIData ?? new(0, 0);
        // Zero stands for no recommendation, so (1, 0) opens on level 1 and (1, 2) on level 2;
        // without a value both are zero and the first level shows.
        ShowLevel(levels.RecommandMachineLevel > 0 ? levels.RecommandMachineLevel : levels.NowMachineLevel);
    }

    private Node Machine(int level) => _machines.Find($"machine{level + 1}");

    private void ShowLevel(int level)
    {
        // Clamping stops the row at its ends: a step left from 0 asks for -1 and stays at 0.
        _machineLevel = Math.Clamp(level, 0, Levels - 1);
        int reward = Define.GetExtraCoinWithMachineLevel[_machineLevel] + Define.GetCoinEntriesConfig[EnumGetCoinEntry.ComputerModeWin];
        _winReward.Text = $"{reward}";
        ShowOkButton();
        SlideMachines();
    }

    private void ShowOkButton()
    {
        int needed = Define.UnlockConditionFromMachineLevel[_machineLevel];
        // Wins are counted at the level below, so index 2 opens through games won at index 1.
        int won = GlobalInfo.Instance.GetFinishedLudoGameWithMachineLevel(_machineLevel - 1);
        bool isUnlocked = won >= needed;
        _okCaption.Text = I18N.Text("level", _machineLevel + 1);
        _lock.Active = !isUnlocked;
        _ok.Interactable = isUnlocked;
        _ok.Node.Get<Image>().Color = isUnlocked ? UnlockedTint : LockedTint;
        _condition.Text = isUnlocked ? "" : I18N.Text("win_level", $"{won}/{needed}");
    }

    private void SlideMachines()
    {
        for (int level = 0; level < Levels; level++)
        {
            var machine = Machine(level);
            // A quick second press would otherwise leave the old slide pulling against the new
            // one.
            machine.KillTweens();
            // With level 1 chosen, machines 0 to 2 head for -260, 0 and 260.
            machine.MoveXTo((level - _machineLevel) * MachineSpacing, SlideSeconds);
            machine.ScaleTo(level == _machineLevel ? 1f : SideScale, SlideSeconds);
        }
    }
}
