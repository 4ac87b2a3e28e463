/*
 * Loads one reward view under a given node, then fills and reveals it in a separate step. The
 * congratulations pop-up loads its views together, calls Show on them one after another, and calls
 * Hidden on them when it leaves.
 */
using Carrom.Game.Economy;

namespace Carrom.Game.Core;

/// <summary>One received prop in the congratulations pop-up: its picture and its amount or description.</summary>
public sealed class GetPropItemBehaviour : Component
{
    private const float FrameEnlargement = 1.2f;

    [Child("Imagea")] private Image propImage = null!;
    [Child("Imagea/Text")] private Label propName = null!;
    [Child(".")] private Animator animator = null!;

    public PropInfo? PlayerPropertyInfo { get; private set; }

    public long Num { get; private set; }

    public static GetPropItemBehaviour Load(Node parent) =>
        AssetBundleMgr.Load<Template>(ABPathConst.AB_GETPROPS, "Goods").Instantiate<GetPropItemBehaviour>(parent);

    public void Show(PropInfo? info, long num)
    {
        (PlayerPropertyInfo, Num) = (info, num);
        // Without a prop the two properties are still set, but text, picture and animation stay as
        // they were.
        if (info is null)
        {
            return;
        }

        propName.Text = info.Type switch
        {
            PropTypes.StrikerExp or PropTypes.Chest => $"X{num}",
            PropTypes.Coin or PropTypes.Gem => Utility.IndianNumberFormat(num),
            _ => PropTexts.DescOf(info),
        };
        if (info.Type == PropTypes.Frame)
        {
            // The factor applies to the current size, so show a frame only once per view: 100
            // becomes 120, and a second call would make it 144.
            propImage.Node.Size *= FrameEnlargement;
        }

        string picture = PropTypes.Equipment.Contains(info.Type) ? info.pic_id + "_thumbnail" : info.pic_id;
        // A picture that cannot be loaded leaves the current sprite in place.
        propImage.Sprite = AssetBundleMgr.Instance.LoadAssetBundle(ABPathConst.AB_HOTASSET).TryLoad<Sprite>(picture) ?? propImage.Sprite;
        propImage.Node.Active = true;
        animator.Play("goods_1");
    }

    public void Hidden() => animator.Play("goods_2");
}
