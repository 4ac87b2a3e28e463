/*
 * Shows one award and decides what a tap on it does. SetAward stores the state, then sets the
 * caption, picture, tick, light and button from it. A tap posts either a claim or a tip event,
 * both of which the tree's screen handles, so this item sends no request itself and changes only
 * when SetAward is called again.
 */
using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using Carrom.Messages.TaskTree;

namespace Carrom.Game.Progression;

/// <summary>One award on the mission tree. A tap claims it if it is due, and otherwise says what it is.</summary>
public sealed class MissionAwardItem : Component
{
    private const float SecondsPerTurn = 24f;

    private static readonly Vector2 TipOffset = new(30f, 100f);

    [Child(".")] private Button _button = null!;
    [Child("Image")] private Image _picture = null!;
    [Child("TMPDesc")] private Label _description = null!;
    [Child("Mask/ImageLight")] private Node _light = null!;
    [Child("ImageTick")] private Node _tick = null!;
    private int _status = MissionAwardStatus.Unknown;
    private int _level;
    private bool inEndObject;
    private long _count;
    private PropInfo? _prop;
    private Tween? _turn;

    /// <summary>
    /// Worked out afresh on each read, because the manager's answer can change. The light and the
    /// button keep what the last SetAward found.
    /// </summary>
    public bool CanClaim => _status == MissionAwardStatus.Unclaimed && IsReached;

    /// <summary>
    /// The crown has no level of its own to reach, so the manager is asked about the default award
    /// instead.
    /// </summary>
    private bool IsReached =>
        inEndObject ? MissionTreeMgr.GetInstance().IsDefaultAwardArrived() : MissionTreeMgr.GetInstance().IsLevelArrived(_level);

    // The crown's award comes again with every level, so it is never done with.
    private bool IsDone => _status == MissionAwardStatus.Claimed && !inEndObject;

    public void SetAward(int status, AwardItem award, int level, bool inEnd)
    {
        (_status, _count, _level, inEndObject) = (status, award.Count, level, inEnd);
        _prop = AssetsMgr.GetInstance().GetUserAssetById(award.PropId);
        if (_prop is not null)
        {
            _description.Text = Caption(_prop);
            _picture.Sprite = PropPictures.Named(_prop.Image);
        }

        (_button.Interactable, _tick.Active, _light.Active) = (!IsDone, IsDone, CanClaim);
        // A reused item may still be turning for its previous award.
        _turn?.Kill();
        _turn = CanClaim ? _light.RotateBy(360f, SecondsPerTurn, Ease.Linear).Loops(Tween.Forever).OwnedBy(this) : null;
    }

    private string Caption(PropInfo prop) => prop.Type switch
    {
        PropTypes.Coin or PropTypes.Gem => IndianNumbers.Format(_count),
        PropTypes.StrikerExp or PropTypes.Chest => "X{0}".With(_count),
        _ => PropTexts.DescOf(prop),
    };

    private string TipText(PropInfo prop) => prop.Type switch
    {
        PropTypes.Coin or PropTypes.Gem => IndianNumbers.Format(_count) + " ",
        PropTypes.StrikerExp => I18nMgr.Text(_count > 1 ? "Mission_Spins" : "Mission_Spin", _count),
        PropTypes.Chest => "",
        _ => PropTexts.DescOf(prop),
    };

    private void OnAwardClick()
    {
        ButtonClickAudio.Instance.Play();
        if (CanClaim)
        {
            E_ON_MISSION_TREE_AWARD_CLICK.PostAsync(_level, inEndObject);
        }
        else if (!IsDone && _prop is { } prop && _status is MissionAwardStatus.Unclaimed or MissionAwardStatus.Claimed)
        {
            E_ON_MISSION_TREE_SHOW_TIP.Post(new MissionTreeShowTipEventArgs
            {
                TipParent = Node,
                Position = TipOffset,
                Content = TipText(prop),
                PropType = prop.Type,
                PropId = prop.Id,
            });
        }
    }
}
