namespace Carrom.Game.Core;

/// <summary>Bursts the window open from nothing while the screen dims; it leaves by shrinking.</summary>
public sealed class BombWinBehaviour : EffectWinBehaviour
{
    private const float Seconds = 0.3f;
    private const float GoneScale = 0.1f;

    public void DoWinContentIn() => PlayIn();

    public override void DoWinContentOut(Action? closeAction)
    {
        BeginOut();
        Track(winContent.ScaleTo(GoneScale, Seconds, Ease.InBack).OnComplete(closeAction));
    }

    private protected override void PlayIn()
    {
        winContent.SetScale(0f);
        Track(imageBg.ColorTo(Color.Black.WithAlpha(bgAlpha), Seconds));
        Track(winContent.ScaleTo(1f, Seconds, Ease.OutBack));
    }
}
