namespace Carrom.Game.Core;

/// <summary>The life of a dialog: it comes in, closes by its button, its background or the back key, and goes out.</summary>
public class EffectWinBase : Component, IBackEventProcessor, IPopup
{
    private readonly PopupPlacement _placement = new();

    [Child("Canvas")] private Canvas _canvas = null!;
    private bool _isclosing;

    /// <summary>What the pop-up manager handed over; there from the start step on.</summary>
    public IPopupData? Data => _placement.Data;

    /// <summary>Whether the back key and a tap on the background reach <see cref="OnCloseClick"/>.</summary>
    public virtual bool WinSupportClose => true;

    public bool IsClosing => _isclosing;

    public Canvas Canvas => _canvas;

    protected EffectWinBehaviour effectWinBehaviour => field ??= Node.Get<EffectWinBehaviour>();

    public virtual void OnBackKeyEnter() => AskToClose();

    public virtual void SetPopupData(IPopupData? data) => _placement.Data = data;

    public virtual void SetPopupGrade(PopupGrade grade) => _placement.SetPopupGrade(grade);

    public virtual void SetSortingOrder(int order) => _placement.SetSortingOrder(order);

    public virtual void UsePopupMgr() => _placement.UsePopupMgr();

    /// <summary>Answers the close button, the background and the back key. Most windows override it with <see cref="Dismiss"/>.</summary>
    public virtual void OnCloseClick() { }

    /// <summary>Plays the out effect and then runs the action. Once closing has begun, further calls are dropped.</summary>
    public virtual void CloseWin(Action? closeAction)
    {
        if (_isclosing)
        {
            return;
        }

        _isclosing = true;
        BackEventMonitor.RemoveProcessor(this);
        effectWinBehaviour.DoWinContentOut(() =>
        {
            closeAction?.Invoke();
            _placement.Release();
        });
    }

    /// <summary>Closes the window, destroys it, and then runs the action.</summary>
    public void CloseAndDestroy(Action? then = null) => CloseWin(() =>
    {
        Node.Destroy();
        then?.Invoke();
    });

    /// <summary>What a button that leaves the window does: the click sound and <see cref="CloseAndDestroy"/>, once.</summary>
    protected void Dismiss(Action? then = null)
    {
        if (!_isclosing)
        {
            ButtonClickAudio.Instance.Play();
            CloseAndDestroy(then);
        }
    }

    protected override void OnCreate()
    {
        if (WinSupportClose)
        {
            OnBackgroundTap(effectWinBehaviour.imageBg, AskToClose);
            BackEventMonitor.AddProcessor(this);
        }
    }

    protected override void OnStart() => _placement.Apply(_canvas);

    protected override void Validate()
    {
        if (Node.TryGet<EffectWinBehaviour>() is null)
        {
            throw new ContentException($"{GetType().Name} needs a pop-up or bomb effect on its node, or it never closes.");
        }
    }

    private protected static void OnBackgroundTap(Image background, Action handler)
    {
        var button = background.Node.GetOrAdd<Button>();
        button.Feedback = false;
        button.OnClick.Add(handler);
    }

    private void AskToClose()
    {
        if (WinSupportClose && !_isclosing)
        {
            OnCloseClick();
        }
    }
}
