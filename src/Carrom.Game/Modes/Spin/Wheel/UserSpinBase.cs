/*
 * Draws the slots of a prize wheel and works out which one the pointer is on. A subclass fills the
 * image and label lists and sets the slot count and offset; each slot is then given its prop,
 * which decides caption and picture. Slot numbers start at 1 and the lists at 0, so each access
 * subtracts one.
 */
using System.Globalization;
using Carrom.Game.Economy;
using Carrom.Game.Lobby;

namespace Carrom.Game.Modes;

/// <summary>The face of a prize wheel: slots, numbered clockwise from 1, and a pointer that turns over them.</summary>
public abstract class UserSpinBase : Component
{
    protected const int MostSlots = 8;
    protected const float FullTurnDegrees = 360f;

    protected readonly List<Image> itemImages = [];
    protected readonly List<Label> itemTexts = [];

    /// <summary>The prop id that each slot shows.</summary>
    protected readonly Dictionary<int, int> _noItemIdDic = [];

    /// <summary>
    /// Must be above zero before GetSelectedItemNo is called, since the slot width is 360 divided
    /// by it.
    /// </summary>
    protected int itemNum;

    /// <summary>How far past the pointer's zero the first slot begins, in slot widths.</summary>
    protected float beginOffset;

    [Child("Pointer/zz")] private Node arrow = null!;

    /// <summary>"x1.5" for a bonus of 50 per cent.</summary>
    public static string MultiplierCaption(long percent) => "x" + ((percent + 100) * 0.01f).ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>The slot under the pointer.</summary>
    public int GetSelectedItemNo()
    {
        // The % operator keeps the sign, so a full turn is added: −90 becomes 270, and the result
        // lies from 0 up to 360.
        float degrees = (arrow.WorldRotation % FullTurnDegrees + FullTurnDegrees) % FullTurnDegrees;
        // The rotation falls as the pointer turns clockwise. With eight slots and an offset of
        // 0.5, 270 degrees gives 90 / 45 − 0.5 = 1.5, which is slot 2.
        float slotsPassed = (FullTurnDegrees - degrees) / (FullTurnDegrees / itemNum) - beginOffset;
        // Negative means that the pointer has not reached slot 1 and is still in the last one: 350
        // degrees gives about −0.28, so slot 8.
        return slotsPassed < 0f ? itemNum : (int)slotsPassed + 1;
    }

    public virtual void SetByPlayerPropertyInfo(int no, PropInfo propInfo, long num)
    {
        _noItemIdDic.TryAdd(no, propInfo.Id);
        string caption = CaptionOf(propInfo, num);
        SetItemDesc(no, caption);
        // The buff's picture is chosen by its caption; if the bundle has none, the slot keeps the
        // picture it had.
        if (propInfo.Id != PropIds.SettlementBuff)
            SetItemImage(no, PropPictures.Of(propInfo));
        else if (MultiplierPicture(caption) is { } picture)
            SetItemImage(no, picture);
    }

    public virtual void SetItemImage(int no, Sprite? sprite)
    {
        if (itemImages[no - 1] is { IsDestroyed: false } image)
            (image.Sprite, image.Node.Active) = (sprite, true);
    }

    public virtual void SetItemDesc(int no, string text) => itemTexts[no - 1].Text = text;

    public virtual void ClearItems()
    {
        itemImages.ForEach(static image => image.Sprite = null);
        itemTexts.ForEach(static label => label.Text = "");
    }

    /// <summary>
    /// The negative test comes first, so that such an amount shows no text even for coins and gems.
    /// </summary>
    private static string CaptionOf(PropInfo prop, long num) => prop switch
    {
        _ when num < 0 => "",
        { Type: PropTypes.Coin or PropTypes.Gem } => IndianNumbers.Format(num),
        { Id: PropIds.SettlementBuff } => MultiplierCaption(num),
        _ => "",
    };

    /// <summary>
    /// Sprite names have an underscore for the point: "x1.5" is looked up as "x1_5".
    /// </summary>
    private static Sprite? MultiplierPicture(string caption) =>
        AssetBundleMgr.Instance.LoadAssetBundle(ABPathConst.AB_SPINNER).TryLoad<Sprite>(caption.Replace('.', '_'));
}
