/*
 * Loads nine numbered sprites at its start and swaps them onto the image through a timed tween
 * sequence.
 */
namespace Carrom.Game.Economy;

/// <summary>Turns the coin on its node's image round once.</summary>
public sealed class CoinBehaviour : Component
{
    private const int FrameCount = 9;
    private const float FrameSeconds = 0.05f;

    [Child(".")] private Image _image = null!;

    protected override void OnStart()
    {
        var turn = Tween.Sequence().OwnedBy(this);
        foreach (int frame in Enumerable.Range(0, FrameCount))
        {
            var sprite = AssetBundleMgr.Load<Sprite>(ABPathConst.AB_COMMON, $"ludocoins_{frame + 1:D2}");
            // Frame 0 shows ludocoins_01 at once, and frame 8 shows ludocoins_09 after 0.4
            // seconds.
            turn.InsertCallback(frame * FrameSeconds, () => _image.Sprite = sprite);
        }
    }
}
