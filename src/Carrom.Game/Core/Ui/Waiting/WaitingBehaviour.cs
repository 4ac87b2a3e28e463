namespace Carrom.Game.Core;

/// <summary>Blocks the screen while the game waits for something slow. Features reach it only through the waiting events.</summary>
public sealed class WaitingBehaviour : Component
{
    [Bind] private Canvas canvas = null!;
    [Bind] private Image background = null!;
    [Bind] private Button closeButton = null!;
    private Tween? dealyShowButtontween;
    private Tween? dealyCloseTween;
    private DateTime lastShowTime = Clock.Now;
    private Action? _onCloseAction;

    [Bind]
    public bool hideBackground { get; set; }

    [Bind]
    public int customSortingOrder { get; set; }

    /// <summary>The least time, in seconds, that the overlay stays after it was last shown.</summary>
    public float DurationAtLeast { get; private set; }

    /// <summary>Shows a plain wait; the overlay has no text.</summary>
    public void ShowWaitingWithTextKey(string key) => ShowWith(new NotifyWaitingShowEventArgs());

    public void OnCloseClick()
    {
        dealyShowButtontween?.Kill();
        ButtonClickAudio.Instance.Play();
        _onCloseAction?.Invoke();
        HideNow();
    }

    protected override void OnCreate()
    {
        if (customSortingOrder > 0)
        {
            canvas.SortingOrder = customSortingOrder;
        }

        this.Listen(E_NOTIFY_WAITING_SHOW, Show);
        this.Listen<NotifyWaitingShowEventArgs>(E_NOTIFY_WAITING_SHOW_WITH_ARGS, ShowWith);
        this.Listen(E_NOTIFY_WAITING_SHOW_CLOSE_BUTTON, ShowCloseButton);
        this.Listen(E_NOTIFY_WAITING_HIDDEN, Hide);
    }

    private void Show()
    {
        lastShowTime = Clock.Now;
        canvas.Node.Active = true;
        if (hideBackground)
        {
            background.Node.Active = false;
        }
    }

    private void ShowWith(NotifyWaitingShowEventArgs args)
    {
        Show();
        if (args is { ShowCloseButton: true, ShowCloseButtonDelay: <= 0f })
        {
            ShowCloseButton();
        }
        else if (args.ShowCloseButton)
        {
            dealyShowButtontween?.Kill();
            dealyShowButtontween = Tween.Delay(args.ShowCloseButtonDelay, ShowCloseButton).OwnedBy(this);
        }

        DurationAtLeast = args.DurationAtLeast;
        _onCloseAction = args.OnCloseAction;
    }

    private void ShowCloseButton()
    {
        dealyShowButtontween?.Kill();
        closeButton.Node.Active = true;
    }

    private void Hide()
    {
        dealyShowButtontween?.Kill();

        // A clock that was put back must not hold the screen for longer than the least time.
        float remaining = DurationAtLeast - Math.Max(0f, (float)(Clock.Now - lastShowTime).TotalSeconds);
        if (remaining < 0f)
        {
            HideNow();
            return;
        }

        dealyCloseTween?.Kill();
        dealyCloseTween = Tween.Delay(remaining, HideNow).OwnedBy(this);
    }

    private void HideNow()
    {
        closeButton.Node.Active = false;
        canvas.Node.Active = false;
    }
}
