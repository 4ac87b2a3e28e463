/*
 * Builds the eight-slot wheel from its template, hands it the drawn slots and the overlay's
 * animator, and starts it. The base class then runs the phases; this class supplies the clip names
 * and collects the slot images and labels.
 */
using Carrom.Game.Match;
using Carrom.Game.Protocol;

namespace Carrom.Game.Modes;

/// <summary>The eight-slot settlement wheel, whose last slot is at the top.</summary>
public sealed class NormalUserSettlementSpin : UserSettlementSpinBase
{
    protected override string SpinLoadAnimationName => "SettlementSpin_1";

    protected override string SpinRotateAnimationName => "SettlementSpin_2";

    protected override string SpinClaimAnimationName => "SettlementSpin_3";

    protected override string SpinUnloadAnimationName => "SettlementSpin_5";

    public static void Open(
        Node parent, Node popParent, UserSettlementSpinInfo info, Animator animation, string boutId, OnlinePrize onlinePrize)
    {
        var template = AssetBundleMgr.Load<Template>(ABPathConst.AB_SPINNER, "SettlementSpinItem1");
        var wheel = template.Instantiate<NormalUserSettlementSpin>(parent);

        // The overlay's clips find the wheel by this name.
        wheel.Node.Name = "spin3";
        (wheel.PopParent, wheel.CurrUserSettlementSpinInfo, wheel._animation) = (popParent, info, animation);
        (wheel.BoutId, wheel.OnlinePrize) = (boutId, onlinePrize);
        // Reads the slots and plays the first clip, so it must follow the assignments above.
        wheel.Load();
    }

    protected override void InitializeUI()
    {
        base.InitializeUI();
        // Half of a 45 degree slot: a pointer at zero is then in the middle of slot 8, not on a
        // border.
        beginOffset = 0.5f;
        for (int no = 1; no <= MostSlots; no++)
        {
            // The lists must follow the slot numbers, as slot n is read at index n − 1; the plain
            // "Image" is slot 8 and comes last.
            var slot = Node.Find(no < MostSlots ? $"Image ({no})" : "Image");
            itemImages.Add(slot.Get<Image>());
            itemTexts.Add(slot.Find<Label>("Text (TMP)"));
        }
    }
}
