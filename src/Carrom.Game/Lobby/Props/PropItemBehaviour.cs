/*
 * Builds a prop's picture from the common template: Load resolves the prop, sets the three
 * properties and calls Show once. The setters do not redraw, so a later change needs another call
 * to Show.
 */
using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>A prop's picture with an optional background and amount.</summary>
public sealed class PropItemBehaviour : Component
{
    // A frame goes around an avatar, so it is drawn larger.
    private const float FrameScale = 1.2f;

    [Bind] private Image backgroundImage = null!;
    [Bind] private Image propImage = null!;
    [Bind] private Label propName = null!;
    private Vector2? _pictureSize;

    public PropItemSettings Settings { get; set; } = PropItemSettings.Default;

    public PropInfo? PlayerPropertyInfo { get; set; }

    public long Num { get; set; }

    public static PropItemBehaviour Load(Node parent, int propId, long num, PropItemSettings? propItemSettings = null) =>
        Load(parent, AssetsMgr.GetInstance().GetUserAssetById(propId), num, propItemSettings);

    public static PropItemBehaviour Load(Node parent, PropInfo? propertyInfo, long num, PropItemSettings? propItemSettings = null)
    {
        var item = AssetBundleMgr.Load<Template>(ABPathConst.AB_COMMON, "PropItem").Instantiate<PropItemBehaviour>(parent);
        (item.PlayerPropertyInfo, item.Num, item.Settings) = (propertyInfo, num, propItemSettings ?? PropItemSettings.Default);
        item.Show();
        return item;
    }

    public void Show()
    {
        if (PlayerPropertyInfo is not { } prop)
        {
            return;
        }

        // Only ever switches the background on. With ShowBackground false, a background that is
        // already active stays visible.
        backgroundImage.Node.Active |= Settings.ShowBackground;
        // A type without an amount text, such as an avatar, leaves the label untouched even when
        // ShowNum is set.
        if (Settings.ShowNum && AmountText(prop.Type) is { } amount)
        {
            propName.Text = amount;
            propName.Node.Active = true;
        }

        // The size is remembered before the first scaling, so repeated calls do not compound: a
        // frame 100 wide becomes 120 each time, not 144 on the second call.
        _pictureSize ??= propImage.Node.Size;
        propImage.Node.Size = _pictureSize.Value * (prop.Type == PropTypes.Frame ? FrameScale : 1f);
        propImage.Sprite = PropPictures.Of(prop);
        propImage.Node.Active = true;
    }

    /// <summary>
    /// Experience and chests are counted, so 5 gives "X5"; coins and gems are formatted as Indian
    /// numbers. Null means that no amount is shown.
    /// </summary>
    private string? AmountText(int type) => type switch
    {
        PropTypes.StrikerExp or PropTypes.Chest => "X{0}".With(Num),
        PropTypes.Coin or PropTypes.Gem => IndianNumbers.Format(Num),
        _ => null,
    };
}
