namespace Carrom.Ludo.Views;

/// <summary>The header that shows the player's name, avatar and balance.</summary>
public sealed class PlayerNameCoinView : Component, ICoinHeader
{
    [Child("nameTxt")] private Label _name = null!;
    [Child("coin/textCoin")] private Label _balance = null!;
    [Child("player")] private Image _avatar = null!;
    private long _coins;
    private Tween? _countUp;

    /// <summary>Lets a tap on the header open the profile.</summary>
    public void InitEvent() => Node.Get<Button>().OnClick.Add(ShowHistoryView);

    public void ShowHistoryView() => UIManager.Instance.Open<PanelEditInformationView>(UIName.EDIT_INFOR);

    public void OnChangePlayerDisplay()
    {
        if (IsDestroyed)
        {
            return;
        }

        var profile = GlobalInfo.Instance;
        Node.Active = true;
        _name.Text = profile.GetPlayerName();
        _avatar.Sprite = ProfilePictures.Avatar(profile.GetPlayerHeadIndex());
        _coins = profile.GetPlayerCoin();

        // A count that went on would end on a balance that is no longer true.
        _countUp?.Kill();
        ShowCoins(_coins);
    }

    public Task PlayerUpdateCoinsAnimation(int coins, float seconds)
    {
        _countUp?.Kill();
        _countUp = Tween.Count(_coins, _coins + coins, seconds, ShowCoins).OwnedBy(this);
        return Task.CompletedTask;
    }

    public void ShowCoins(long coins) => _balance.Text = HallFrameworkUtility.IndianNumberFormat(coins);

    protected override void OnEnable() => TransformManager.GetInstance().SetTransform(ViewName.Header, Node);

    protected override void OnStart()
    {
        OnChangePlayerDisplay();
        this.Listen(E_UPDATE_PLAER_NAME, OnChangePlayerDisplay);
        this.Listen(E_UPDATE_PLAER_COINS, OnChangePlayerDisplay);
    }
}
