/*
 * Holds what the cards of all prop types share. Load creates a card from a template and gives it
 * its prop; ReLoadInTheme puts another prop into an existing card, and ShowInTheme then redraws it
 * through FreshAssetInTheme, which subclasses extend. The state is worked out anew from the asset
 * managers at each redraw, and the lock and trial nodes double as its record, read back through
 * ShowsLock and ShowsTrialTime. A tap uses an unlocked prop at once, while a locked one is
 * announced on the event bus for the page to answer.
 */
using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>A card of the theme page: one prop that is in use, owned, on trial or locked. A tap equips it or asks to unlock it.</summary>
public abstract class ThemeAssetBaseBehaviour : Component
{
    private const string TimerClip = "Time";
    private const string TimerEvent = "Time";

    [Bind] private Image background = null!;
    [Bind] private Image itemImage = null!;
    [Bind] private Label itemNameText = null!;
    [Bind] private Label itemQualityText = null!;
    [Bind] private Button equipButton = null!;
    [Bind] private Button freeButton = null!;
    [Bind] private Node checkMark = null!;
    [Bind] private Node lockImage = null!;
    [Child("Asset/TrialTime")] private Label trialTime = null!;
    [Child("Asset/TrialTime/SkeletonGraphic")] private Animator timerSkeletonGraphic = null!;
    [Child("Asset/UnlockSkeletonGraphic")] private Animator unlockSkeletonGraphic = null!;

    public PropInfo CurrItemInfo { get; private set; } = null!;

    public abstract int CurrTypeEnum { get; }

    public abstract int DefaultIdEnum { get; }

    public abstract string UnlockAnimationName { get; }

    public int UsingId => UserAssetMgr.GetInstance().GetEquipmentUsing(CurrTypeEnum, DefaultIdEnum);

    protected static AssetsMgr Catalogue => AssetsMgr.GetInstance();

    [Bind]
    protected Node unlockedImage { get; set; } = null!;

    protected int Id => CurrItemInfo.Id;

    /// <summary>
    /// Compares with the trial available for this type, so it turns false by itself once the
    /// manager offers none.
    /// </summary>
    protected bool IsOnTrial => Catalogue.GetAvailableTrialAsset(CurrTypeEnum) == Id;

    protected bool ShowsLock => lockImage.Active;

    protected bool ShowsTrialTime => trialTime.Node.Active;

    /// <summary>
    /// The default prop counts as unlocked without a record of ownership.
    /// </summary>
    private bool IsUnlocked => Id == DefaultIdEnum || IsOnTrial || UserPropAssetMgr.GetInstance().Get(Id) is not null;

    /// <summary>Whether a prop is the striker, the piece set or the board in use.</summary>
    public static bool IsInUse(int propId)
    {
        var wallet = UserAssetMgr.GetInstance();
        return propId == wallet.StrikerUsing || propId == wallet.PuckUsing || propId == wallet.BoardUsing;
    }

    public void ShowInTheme(bool isNewGet, bool needGuide) => FreshAssetInTheme(isNewGet, needGuide);

    /// <summary>Reuses the card for a prop. A refresh that keeps the order celebrates the prop just equipped.</summary>
    public void ReLoadInTheme(PropInfo playerPropertyInfo, bool reSort)
    {
        CurrItemInfo = playerPropertyInfo;
        // The default prop gets no celebration, nor does a prop that is not in use. The node is
        // set both ways, because a reused card may still show the last animation.
        unlockSkeletonGraphic.Node.Active = !reSort && Id == UsingId && Id != DefaultIdEnum;
        if (unlockSkeletonGraphic.Node.Active)
        {
            unlockSkeletonGraphic.Play(UnlockAnimationName);
        }

        // FreshAssetInTheme only ever lights the background, so a reused card has to be put out
        // here first.
        ResetItemBackgroundImage();
    }

    public void OnEquitItemClick()
    {
        ButtonClickAudio.Instance.Play();
        // A tap on the prop in use only plays the click.
        if (IsInUse(Id))
        {
            return;
        }

        if (IsUnlocked)
        {
            Catalogue.UseAsset(Id);
        }
        else
        {
            E_ASSETS_ON_EQUIT.Post(Id);
        }
    }

    protected static T Load<T>([ContentName(ContentKind.Template, Bundle = ABPathConst.AB_USERASSET)] string template, Node parent, PropInfo prop)
        where T : ThemeAssetBaseBehaviour
    {
        var card = AssetBundleMgr.Load<Template>(ABPathConst.AB_USERASSET, template).Instantiate<T>(parent);
        // The prop is assigned after instantiation, so code that runs while the card is being
        // created must not read Id.
        card.CurrItemInfo = prop;
        return card;
    }

    protected static PropInfo Find(int propId) =>
        Catalogue.GetUserAssetById(propId) ?? throw new ArgumentOutOfRangeException(nameof(propId), propId, "Not in the catalogue.");

    /// <summary>
    /// The looping timer clip serves as the clock: each of its Time events redraws the time left.
    /// </summary>
    protected override void OnCreate() => timerSkeletonGraphic.OnEvent.Add(FreshTrialTime);

    protected override void OnStart() => this.Listen(E_I18N_LANGUAGE_CHANGED, SetOfferText);

    protected virtual void FreshAssetInTheme(bool isNewGet, bool needGuide)
    {
        SetBackground();
        SetItemName();
        SetQualityText();
        SetItemImage();
        // Must come before unlockedImage is set below, which depends on whether the trial time is
        // showing.
        SetTrialTime();
        SetOfferText();

        bool isInUse = Id == UsingId;
        checkMark.Active = isInUse;
        // Exactly one of the three marks shows: the check for the prop in use, the equip button
        // for an unlocked one, the lock and the offer for the rest. A prop on trial but not in use
        // therefore gets the equip button.
        equipButton.Node.Active = !isInUse && IsUnlocked;
        lockImage.Active = freeButton.Node.Active = !isInUse && !IsUnlocked;
        unlockedImage.Active = !ShowsTrialTime;
        if (isInUse)
        {
            SetItemBackgroundImage();
        }
    }

    /// <summary>Lights up the picture of the prop in use.</summary>
    protected virtual void SetItemBackgroundImage() { }

    protected virtual void ResetItemBackgroundImage() { }

    private void SetBackground()
    {
        int quality = Enum.IsDefined((PropertyAdditionalConfigMgr.PropQualityEnum)CurrItemInfo.Quality) ? CurrItemInfo.Quality : 1;
        background.Sprite = AssetBundleMgr.Load<Sprite>(ABPathConst.AB_THEMEBG, "theme_bg_{0}@1.5x".With(quality));
    }

    private void SetItemName() => itemNameText.Text = CurrItemInfo.Name;

    private void SetQualityText() =>
        itemQualityText.Text = PropertyAdditionalConfigMgr.GetInstance().GetPropQualityName(CurrItemInfo.Quality);

    private void SetItemImage() => itemImage.Sprite = PropPictures.ThumbnailOf(CurrItemInfo);

    /// <summary>
    /// Runs on every redraw and on a language change, since the wording depends on both the prop
    /// and the language.
    /// </summary>
    private void SetOfferText() =>
        freeButton.Node.Find<Label>("Text (TMP)").Text = I18nMgr.Text(Id == PropIds.FirstPayBoard ? "Theme_Buy" : "Theme_Unlock");

    private void SetTrialTime()
    {
        // The animator sits beneath the label's node, which TryShowTimeLeft activates before the
        // clip is played.
        if (TryShowTimeLeft())
        {
            timerSkeletonGraphic.Play(TimerClip, loop: true);
        }
    }

    private void FreshTrialTime(string eventName)
    {
        // The first tick that finds no trial hides the label and reports the end with the prop
        // type, so that the page can refresh that type's grid.
        if (eventName == TimerEvent && !TryShowTimeLeft())
        {
            E_ASSETS_ON_TRIAL_EQUIT_END.Post(CurrTypeEnum);
        }
    }

    private bool TryShowTimeLeft()
    {
        // The default prop never shows a countdown, even if a trial names it.
        var trial = Id != DefaultIdEnum && IsOnTrial ? Catalogue.GetTrialAsset(CurrTypeEnum) : null;
        if (trial is not null)
        {
            var left = DateHelper.ConvertFromUnixTimestamp(trial.EndTime) - Clock.Now;
            // With 3725 seconds left the label reads 01:02:05.
            trialTime.Text = "{0:D2}:{1:D2}:{2:D2}".With(left.Hours, left.Minutes, left.Seconds);
        }

        trialTime.Node.Active = trial is not null;
        return ShowsTrialTime;
    }
}
