/*
 * Draws the awards of one tree cell on a single or a double card, whichever fits their number.
 * Both public setters end in Show, which picks the card, hands each award to its item, then tints
 * the card and sets its glow. Cells are reused for other levels, so each call must overwrite what
 * the last one left, including a running glow.
 */
using Carrom.Messages.TaskTree;

namespace Carrom.Game.Progression;

/// <summary>The card with a cell's one or two awards. It glows while they can be claimed, and greys once they are.</summary>
public sealed class MissionAwardBehaviour : Component
{
    private const float GlowSeconds = 1f;

    private static readonly Color GlowColour = Color.Parse("#ffffffb3");
    private static readonly Color ClaimedTint = Color.Parse("#969696");

    [Child("ImageAward1")] private Image _singleCard = null!;
    [Child("ImageAward1/ImageFrame1")] private Image _singleFrame = null!;
    [Child("ImageAward1/MissionAward")] private MissionAwardItem _only = null!;
    [Child("ImageAward2")] private Image _doubleCard = null!;
    [Child("ImageAward2/ImageFrame2")] private Image _doubleFrame = null!;
    [Child("ImageAward2/MissionAward1")] private MissionAwardItem _first = null!;
    [Child("ImageAward2/MissionAward2")] private MissionAwardItem _second = null!;
    [Child("ImageAward2/TMPAdd")] private Label _plus = null!;
    private Tween? _glow;

    public void SetAwards(TaskTreeLevelInfo levelInfo, TaskTreeLevelAwardItems entry) =>
        Show(levelInfo.AwardStatus, entry.AwardItems, levelInfo.Index, inEnd: false);

    public void SetAwardsInEnd(int status, IReadOnlyList<AwardItem> awards, int level) => Show(status, awards, level, inEnd: true);

    private void Show(int status, IReadOnlyList<AwardItem> awards, int level, bool inEnd)
    {
        bool isDouble = awards.Count > 1;
        (_singleCard.Node.Active, _doubleCard.Node.Active) = (!isDouble, isDouble);
        MissionAwardItem[] items = isDouble ? [_first, _second] : [_only];
        // Zip stops at the shorter list, so an empty award list leaves the item with its earlier
        // state. That is why the glow below also checks the count.
        foreach (var (item, award) in items.Zip(awards))
        {
            item.SetAward(status, award, level, inEnd);
        }

        var tint = status == MissionAwardStatus.Claimed ? ClaimedTint : Color.White;
        _singleCard.Color = _doubleCard.Color = tint;
        _plus.Color = inEnd ? Color.White : tint;
        // Must follow SetAward, which sets what CanClaim reads. Both items get the same status,
        // level and place, so the first answers for the pair.
        Glow(isDouble ? _doubleFrame : _singleFrame, awards.Count > 0 && items[0].CanClaim);
    }

    private void Glow(Image frame, bool isOn)
    {
        // The old tween would go on recolouring a reused frame, and may have stopped part way,
        // hence the reset to white.
        _glow?.Kill();
        (frame.Node.Active, frame.Color) = (isOn, Color.White);
        _glow = isOn ? frame.ColorTo(GlowColour, GlowSeconds).Yoyo(Tween.Forever).OwnedBy(this) : null;
    }
}
