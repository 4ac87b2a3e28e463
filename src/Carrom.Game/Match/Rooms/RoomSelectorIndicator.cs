/*
 * Moves a thumb up and down in an endless loop as a hint. OnStart reads the stored count and hides
 * the node once it is above 2, and OnEnable starts the loop afresh.
 */
namespace Carrom.Game.Match;

/// <summary>A bobbing hint to swipe the rooms, offered until the player has chosen a few.</summary>
public sealed class RoomSelectorIndicator : Component
{
    private const int LastHintedChoice = 2;
    private const float Rise = 40f;
    private const float RiseSeconds = 0.5f;

    [Child(".")] private Image thumb = null!;
    [Bind] private int _indicatorCount;
    private Tween? _thumbSequence;

    protected override void OnStart()
    {
        _indicatorCount = PlayerPrefsHelper.GetInt(PlayerPrefKey.KEY_THUMB_INDICATOR, _indicatorCount);
        Node.Active = _indicatorCount <= LastHintedChoice;
    }

    protected override void OnEnable()
    {
        // Otherwise enabling the node again would leave two loops moving the same thumb.
        _thumbSequence?.Kill();
        float y = thumb.Node.LocalPosition.Y;
        _thumbSequence = Tween.Sequence().OwnedBy(this)
            .Append(thumb.Node.MoveYTo(y + Rise, RiseSeconds))
            .Append(thumb.Node.MoveYTo(y, RiseSeconds))
            .Loops(Tween.Forever);
    }
}
