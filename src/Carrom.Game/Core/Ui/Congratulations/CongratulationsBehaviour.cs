using Carrom.Game.Protocol;

namespace Carrom.Game.Core;

/// <summary>Reveals an award's props one by one, credits its coins and gems, and closes by itself.</summary>
[Popup(ABPathConst.AB_GETPROPS, TemplateName)]
public sealed class CongratulationsBehaviour : Component, IPopup
{
    private const string TemplateName = "Congratulations";
    private const float SecondsPerProp = 0.3f;
    private const float SecondsAfterLastProp = 0.5f;
    private const float SecondsToHideProps = 0.1f;

    private static readonly PerGame<bool> Opened = new();

    private readonly PopupPlacement _placement = new();
    private readonly List<GetPropItemBehaviour> _views = [];

    [Child("Canvas")] private Canvas canvas = null!;
    [Child("Canvas/Content")] private Animator animator = null!;
    [Child("Canvas/Content")] private CongratulationsAnimationEvent _animationEvents = null!;
    [Child("Canvas/Content/LayoutGroup")] private Node layoutGroup = null!;
    [Child("Canvas/Content/Plate")] private Node _plate = null!;
    [Child("Canvas/Audios/RewardAudio")] private SoundSource rewardAudioSource = null!;
    private bool _loadPropsCompleted;
    private bool _entryAnimationEnd;
    private bool _isCredited;
    private long? _owedId;
    private Action? onCloseAction;

    /// <summary>Whether a pop-up made by <see cref="Open"/> exists.</summary>
    public static bool isOpened => Opened.Value;

    public bool OnlyShow { get; private set; }

    public List<GetPropItemInfo>? CurrList { get; private set; }

    /// <summary>While one is open a further list is neither shown nor credited: several screens may hear of the same award.</summary>
    /// <param name="owedId">The record of the list's coins and gems, if the feature that gave them recorded them as owed.</param>
    public static void Open(Node? parent, List<GetPropItemInfo>? list, bool onlyShow = false, long owedId = 0)
    {
        if (!isOpened)
        {
            Opened.Value = true;
            var popup = Dialogs.Open<CongratulationsBehaviour>(ABPathConst.AB_GETPROPS, TemplateName, parent);
            (popup.CurrList, popup.OnlyShow) = (list, onlyShow);
            popup.OweOnce(owedId);
        }
    }

    public void UsePopupMgr() => _placement.UsePopupMgr();

    public void SetSortingOrder(int order) => _placement.SetSortingOrder(order);

    public void SetPopupData(IPopupData? data)
    {
        _placement.Data = data;
        if ((CongratulationsData?)data is { } award)
        {
            (CurrList, OnlyShow, onCloseAction) = (award.list, award.OnlyShow, award.onCloseAction);
            OweOnce(award.OwedId);
        }
    }

    public void SetPopupGrade(PopupGrade grade) => _placement.SetPopupGrade(grade);

    /// <summary>Leaves if the entry has played and every prop has been seen.</summary>
    public void HandleProps()
    {
        if (_entryAnimationEnd && _loadPropsCompleted)
        {
            Exit();
        }
    }

    protected override void OnCreate()
    {
        ListenToOwnClip(E_UI_ON_CONGRATULATIONS_START_LOAD_PROPS, LoadProps);
        ListenToOwnClip(E_UI_ON_CONGRATULATIONS_ENTRY_ANIMATION_END, OnEntryEnded);
        ListenToOwnClip(E_UI_ON_CONGRATULATIONS_EXIT_ANIMATION_END, OnExitEnded);
        this.Listen(E_ON_CHEST_CLOSED, Exit);
    }

    protected override void OnStart()
    {
        BackEventMonitor.BanBackEvent();
        animator.Play("Congratulations_1");
        rewardAudioSource.Play();
        _placement.Apply(canvas);
        MakeRoomFor(CurrList is null ? 0 : AwardList.Totals(CurrList).Count());
    }

    // The award is already recorded as given, so it is paid also when the pop-up is cut short.
    protected override void OnQuit() => CreditOnce();

    protected override void OnDestroy()
    {
        CreditOnce();
        BackEventMonitor.UnbanBackEvent();
        Opened.Value = false;
        _placement.Release();
        onCloseAction?.Invoke();
    }

    private void ListenToOwnClip(ZariEventType id, Action handler) => this.Listen(id, () =>
    {
        if (_animationEvents.IsPosting)
        {
            handler();
        }
    });

    private void MakeRoomFor(int props)
    {
        var grid = layoutGroup.Get<GridLayout>();
        int furtherRows = Math.Max(0, props - 1) / grid.Columns;
        _plate.Size += new Vector2(0f, furtherRows * (grid.CellSize.GetValueOrDefault().Y + grid.Spacing.Y));
    }

    // The award is owed as soon as the pop-up has it, and paid when its props are revealed, or at the next start.
    private void OweOnce(long owedId = 0)
    {
        if (!OnlyShow && _owedId is null && CurrList is { Count: > 0 } list)
        {
            _owedId = owedId != 0 ? owedId : AwardList.Owe(list);
        }
    }

    private void CreditOnce()
    {
        if (!OnlyShow && !_isCredited)
        {
            _isCredited = true;
            OweOnce();
            AwardList.Credit(CurrList ?? [], _owedId ?? 0);
        }
    }

    private void LoadProps()
    {
        CreditOnce();
        var reveal = Tween.Sequence().OwnedBy(this).Unscaled();
        foreach (var (prop, total) in AwardList.Totals(CurrList ?? []))
        {
            var view = GetPropItemBehaviour.Load(layoutGroup);
            _views.Add(view);
            reveal.AppendInterval(SecondsPerProp).AppendCallback(() => view.Show(prop, total));
        }

        reveal.AppendInterval(_views.Count == 0 ? 0f : SecondsAfterLastProp).AppendCallback(OnPropsShown);
    }

    private void OnPropsShown()
    {
        _loadPropsCompleted = true;
        HandleProps();
    }

    private void OnEntryEnded()
    {
        _entryAnimationEnd = true;
        HandleProps();
    }

    private void Exit()
    {
        _views.ForEach(static view => view.Hidden());
        Tween.Delay(SecondsToHideProps, () => animator.Play("Congratulations_2")).OwnedBy(this);
    }

    private void OnExitEnded()
    {
        E_UI_ON_CONGRATULATIONS_CLOSED.PostAsync();
        Node.Destroy();
    }
}
