namespace Carrom.Game.Economy;

/// <summary>Helps a player who is short of coins with one dialog: the gem exchange if the gems suffice, else the way to the shop.</summary>
public sealed class NotEnoughProcess : Component
{
    public long coinMissing { get; private set; }

    public Node? popParent { get; private set; }

    /// <summary>The same flow for a caller with its own exchange scene or its own way to the shop.</summary>
    public static void Run(
        long coinMissing,
        Node? popParent,
        GemExchangeCoins.SceneEnum scene = GemExchangeCoins.SceneEnum.Default,
        Action<NotEnoughCoin.CloseFlag>? closeAction = null) =>
        FlowProcess.Init(stopFlag: true)
            .ToNext(() => TryGemExchangeCoin(coinMissing, popParent, scene))
            .ToNext(() => TryOpenNotEnoughCoin(coinMissing, popParent, closeAction ?? NotEnoughCoinCloseAction));

    /// <summary>Switches to the lobby's shop if the player chose to buy.</summary>
    public static void NotEnoughCoinCloseAction(NotEnoughCoin.CloseFlag flag)
    {
        if (flag == NotEnoughCoin.CloseFlag.Buy)
        {
            ButtonClickAudio.Instance.Play();
            ToScene.ToMainScene(new ToMainScene { toWhere = ToMainScene.ToWhere.LobbyShop });
        }
    }

    public void StartProcess(long coinMissing, Node? popParent)
    {
        (this.coinMissing, this.popParent) = (coinMissing, popParent);
        Run(coinMissing, popParent);
    }

    private static bool TryGemExchangeCoin(long missing, Node? parent, GemExchangeCoins.SceneEnum scene) =>
        UserAssetMgr.GetInstance().CanExchangeCoins(missing, out long gems)
        && GemExchangeCoins.OpenGemExchangeCoins(parent, missing, gems, scene);

    private static bool TryOpenNotEnoughCoin(long missing, Node? parent, Action<NotEnoughCoin.CloseFlag> closeAction)
    {
        NotEnoughCoin.OpenNotEnoughCoin(parent, missing, freePlay: true, closeAction);
        return true;
    }
}
