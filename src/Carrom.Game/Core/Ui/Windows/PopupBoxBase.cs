namespace Carrom.Game.Core;

/// <summary>A window with the kit's standard tree, which wires its own close button and adds its own effect.</summary>
public class PopupBoxBase : EffectWinBase
{
    public enum WinEffectEnum
    {
        PopupEffect = 1,
        BombEffect = 2,
    }

    [Bind]
    public WinEffectEnum winEffect { get; set; } = WinEffectEnum.PopupEffect;

    [Bind]
    public float bgAlpha { get; set; } = 0.5f;

    [Child("Canvas/bg")]
    protected Image imageBg { get; private set; } = null!;

    [Child("Canvas/wincontent")]
    protected Node winContent { get; private set; } = null!;

    [Child("Canvas/wincontent/Close")]
    protected Button closeButton { get; private set; } = null!;

    [Child("Canvas/wincontent/title")]
    protected Label title { get; private set; } = null!;

    /// <summary>Runs when <see cref="Close"/> has played the box out.</summary>
    protected Action? _closedAction { get; set; }

    public override void OnCloseClick()
    {
        if (!IsClosing)
        {
            ButtonClickAudio.Instance.Play();
            Close();
        }
    }

    public void Close() => CloseAndDestroy(() => _closedAction?.Invoke());

    protected override void OnCreate()
    {
        OnBackgroundTap(imageBg, OnCloseClick);
        closeButton.OnClick.Add(OnCloseClick);
        EffectWinBehaviour.Attach(Node, slides: winEffect == WinEffectEnum.PopupEffect, imageBg, winContent).bgAlpha = bgAlpha;
        base.OnCreate();
    }

    /// <summary>A box needs no effect in its template.</summary>
    protected override void Validate() { }
}
