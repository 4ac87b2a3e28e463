namespace Carrom.Ludo.Views;

/// <summary>Offers one skin: for coins if the player has them, else on trial for an ad. Its value hears the answer.</summary>
public abstract class SkinOffer : TemplatePanel
{
    [Bind] private Image _picture = null!;
    [Bind] private Node _tryButton = null!;
    [Child("content/btnUseCoin")] private Node _buyButton = null!;
    [Child("content/btnUseCoin/text_useCoin")] private Label _price = null!;
    private Action<bool>? actionCallBack;
    private int basicCoin;

    protected abstract void Grant(bool bought);

    /// <summary>The offered skin as the host's record names it: a kind of <see cref="GlobalInfo"/> and a number.</summary>
    protected abstract (string Kind, int Id) Skin { get; }

    protected override void initUI(object? value) => actionCallBack = value as Action<bool>;

    protected void Present(Sprite picture, int price, string priceText)
    {
        basicCoin = price;
        _picture.Sprite = picture;
        _price.Text = priceText;
        _buyButton.Active = GlobalInfo.Instance.HasPlayerEnoughCoin(price);
        _tryButton.Active = !_buyButton.Active;
    }

    protected void Accept(bool bought)
    {
        Grant(bought);
        Answer(isTaken: true);
    }

    protected void Decline() => Answer(isTaken: false);

    protected void OnBuyClick()
    {
        if (SkinShop.TryPay(basicCoin, Skin.Kind, Skin.Id) is { } owed)
        {
            Accept(bought: true);
            GlobalInfo.Delivered(owed);
        }
    }

    private void Answer(bool isTaken)
    {
        actionCallBack?.Invoke(isTaken);
        Close();
    }
}
