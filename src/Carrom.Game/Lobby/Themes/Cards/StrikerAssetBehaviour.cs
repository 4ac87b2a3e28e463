/*
 * Adds attribute bars, an experience bar and a level-up button to the shared theme card.
 * FreshAssetInTheme runs the base refresh and then redraws the level and either the button or the
 * bar. A tap asks the attribute manager to upgrade, and E_ASSETS_ITEM_UPGRADES starts the show:
 * the button shrinks, the bar runs up, a spark flies to the attribute that grew, its row glows,
 * and FreshUpgrade restores the idle state. _levelupSequence holds the current step and
 * _isLevellingUp spans them all, so that neither taps nor other cards' upgrades disturb the run.
 */
using Carrom.Game.Economy;
using static Carrom.Game.Economy.UserStrikerAttributeMgr;

namespace Carrom.Game.Lobby;

/// <summary>The card of a striker, with its attributes, its experience and the button that levels it up.</summary>
public sealed class StrikerAssetBehaviour : ThemeAssetBaseBehaviour
{
    private const float BobSeconds = 0.333f;
    private const float BobTop = 7f;
    private const float BobBottom = 2f;
    private const float ButtonShrinkSeconds = 0.25f;
    private const float ButtonShrunkScale = 0.1f;
    private const float SparkFlightSeconds = 0.5f;
    private const float GlowSeconds = 1f;
    private const float RowPitch = 30f;

    // The bars are 100 units long, so an attribute's value is also the distance along its bar.
    private static readonly Vector2 FirstBarStart = new(-15f, -42f);
    private static readonly Vector2 SparkStart = new(0f, -139f);

    [Bind] private Image itemBackground = null!;
    [Child("Asset/StrikerLevel")] private StrikerLevelBehaviour _level = null!;
    [Child("Asset/SinglePropLvProgress")] private StrikerPropLvProgress _expBar = null!;
    [Child("Asset/BtnUpgrade")] private Node _upgradeButton = null!;
    [Child("Asset/BtnUpgrade/Image")] private Node _upgradeArrow = null!;
    [Child("Asset/BtnUpgrade/TextExp")] private Label _upgradeCost = null!;
    [Child("Asset/UpgradeParticle")] private Node _spark = null!;
    private Tween? _upgradeSequence;
    private Tween? _levelupSequence;
    private bool _isLevellingUp;

    public override int CurrTypeEnum => PropTypes.Striker;

    public override int DefaultIdEnum => PropIds.DefaultStriker;

    public override string UnlockAnimationName => "StrikerFX";

    private static UserStrikerAttributeMgr Strikers => UserStrikerAttributeMgr.GetInstance();

    /// <summary>
    /// A striker on trial shows its trial attributes, not those that the player has earned.
    /// </summary>
    private UserStrikerAttributeInfo Record => IsOnTrial ? Strikers.GetTrialInfo(Id) : Strikers.GetOrDefault(Id);

    public static StrikerAssetBehaviour LoadUserAssetBehaviour(Node parent, PropInfo prop) =>
        Load<StrikerAssetBehaviour>("StrikerAssetItem", parent, prop);

    public static StrikerAssetBehaviour LoadUserAssetBehaviour(Node parent, int propId) => LoadUserAssetBehaviour(parent, Find(propId));

    public void OnUpgradeClick()
    {
        // The button stays under the finger while it shrinks, and its price is then out of date.
        if (!_isLevellingUp)
        {
            ButtonClickAudio.Instance.Play();
            Strikers.UpgradeByExpProp(Id);
            LogEventHelper.LogEvent("StrikerUpgradeClick");
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        this.Listen(E_ASSETS_ITEM_UPGRADES, OnStrikerUpgraded);
    }

    protected override void FreshAssetInTheme(bool isNewGet, bool needGuide)
    {
        // The base refresh sets the lock and the trial time, which ShowsLock and ShowsTrialTime
        // read below, so it has to come first.
        base.FreshAssetInTheme(isNewGet, needGuide);
        FreshStrikerLevel();
    }

    protected override void SetItemBackgroundImage() => (itemBackground.Sprite, itemBackground.Node.Active) = (PropPictures.Halo(), true);

    protected override void ResetItemBackgroundImage() => itemBackground.Node.Active = false;

    private void FreshStrikerLevel()
    {
        // The slot may now hold another striker, which must not inherit a level-up in progress.
        _levelupSequence?.Kill();
        // Killing the sequence does not end the bar's own run, whose closing action would send a
        // spark for the old striker.
        _expBar.Stop();
        unlockedImage.Active = _spark.Active = false;
        FreshItemLevel(Record);
        FreshUpgrade();
    }

    private void FreshItemLevel(UserStrikerAttributeInfo record)
    {
        _level.SetLevel(record);
        _level.Node.Active = !ShowsLock;
    }

    private void FreshUpgrade()
    {
        // The arrow's bobbing loops forever, so it must be killed before OfferUpgrade starts
        // another.
        _upgradeSequence?.Kill();
        _isLevellingUp = _upgradeButton.Active = _expBar.Node.Active = false;
        if (ShowsLock || ShowsTrialTime)
        {
            return;
        }

        var record = Record;
        // The bar is loaded even when the button hides it. It keeps its own copy of level and
        // experience, and so still stands at the old values when RunExpBar later runs it up.
        _expBar.Set(new() { UserStrikerAttributeInfo = record, OpenScene = StrikerPropLvProgressData.OpenSceneEnum.Assets });
        if (Strikers.CanLevelupByExpProp(Id))
        {
            // The price is what the level still lacks: with 100 needed and 30 gained, the button
            // reads 70 XP.
            OfferUpgrade(Strikers.GetLevelExp(record) - record.LevelExp);
        }
        else
        {
            _expBar.Node.Active = true;
        }
    }

    private void OfferUpgrade(int missingExp)
    {
        _upgradeButton.Active = true;
        _upgradeButton.SetScale(1f);
        _upgradeCost.Text = "{0} XP".With(missingExp);
        _upgradeSequence = Tween.Sequence().OwnedBy(this)
            .Append(_upgradeArrow.MoveYTo(BobTop, BobSeconds))
            .Append(_upgradeArrow.MoveYTo(BobBottom, BobSeconds))
            .Loops(Tween.Forever);
        LogEventHelper.LogEvent("StrikerUpgradeShow");
    }

    private void OnStrikerUpgraded(UserStrikerAttributeInfo record, int attribute)
    {
        // The event reaches every listening card, so the id tells whether this striker is the one
        // that grew.
        if (record.PropId == Id)
        {
            LogEventHelper.LogEvent("StrikerUpgradeSuccess");
            RunExpBar(record, then: () => SendSpark(record, attribute));
        }
        else if (!_isLevellingUp)
        {
            // Fewer experience cards are left.
            FreshUpgrade();
        }
    }

    private void RunExpBar(UserStrikerAttributeInfo record, Action then)
    {
        _isLevellingUp = true;
        NewLevelUpSequence()
            .Append(_upgradeButton.ScaleTo(ButtonShrunkScale, ButtonShrinkSeconds))
            .AppendCallback(() =>
            {
                (_upgradeButton.Active, _expBar.Node.Active) = (false, true);
                _expBar.UpgradeToTargetLv(record.Level, record.LevelExp, then);
            });
    }

    private void SendSpark(UserStrikerAttributeInfo record, int attribute)
    {
        // The attribute index follows the order of the rows: 0 force, 1 aiming, 2 extra turn. An
        // index outside that range yields 0 instead of throwing.
        int value = ((int[])[record.Force, record.Aiming, record.ExtraTurn]).ElementAtOrDefault(attribute);
        _spark.LocalPosition = SparkStart;
        _spark.Active = true;
        NewLevelUpSequence()
            .Append(_spark.MoveTo(FirstBarStart + new Vector2(value, -RowPitch * attribute), SparkFlightSeconds))
            .AppendCallback(() =>
            {
                _spark.Active = false;
                // The attribute bars keep their old length until the spark arrives.
                _level.SetLevel(record, bAnimation: true, attribute);
            })
            .AppendInterval(GlowSeconds)
            .AppendCallback(FreshUpgrade);
    }

    private Sequence NewLevelUpSequence()
    {
        var sequence = Tween.Sequence().OwnedBy(this);
        // Each step replaces the one before, so killing this one field is enough to cancel the
        // sequence in progress.
        _levelupSequence?.Kill();
        _levelupSequence = sequence;
        return sequence;
    }
}
