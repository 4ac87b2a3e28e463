using Carrom.Game.Economy;

namespace Carrom.Game.Core;

/// <summary>The gem and coin balances at the top of a match screen.</summary>
public sealed class TopBarBehaviour : Component
{
    [Child("ImageTopBg/ImageGem/TextGem")]
    public Node gemTransform { get; private set; } = null!;

    [Child("ImageTopBg/ImageCoin/TextCoin")]
    public Node coinTransform { get; private set; } = null!;

    protected override void OnCreate()
    {
        gemTransform.GetOrAdd<AssetGemMointer>();
        coinTransform.GetOrAdd<AssetCoinMointer>();
    }
}
