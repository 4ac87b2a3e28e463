namespace Carrom.Game.Core;

/// <summary>Dims the screen, then drops the window in from above; it leaves through the bottom.</summary>
public sealed class PopupWinBehaviour : EffectWinBehaviour
{
    private const float OffScreenY = 2000f;
    private const float DimAlpha = 0.5f;
    private const float DimSeconds = 0.2f;
    private const float InSeconds = 0.3f;
    private const float OutSeconds = 0.5f;

    /// <summary>This effect plays only once, when the window starts.</summary>
    public void DoWinContentIn() { }

    public override void DoWinContentOut(Action? closeAction)
    {
        BeginOut();
        Track(winContent.MoveYTo(-OffScreenY, OutSeconds, Ease.InBack).OnComplete(closeAction));
    }

    private protected override void PlayIn()
    {
        winContent.LocalPosition = winContent.LocalPosition with { Y = OffScreenY };
        imageBg.Color = Color.Clear;
        Track(imageBg.ColorTo(Color.Black.WithAlpha(DimAlpha), DimSeconds).OnComplete(DropIn));
    }

    private void DropIn() => Track(winContent.MoveWorldYTo(0f, InSeconds, Ease.OutBack));
}
