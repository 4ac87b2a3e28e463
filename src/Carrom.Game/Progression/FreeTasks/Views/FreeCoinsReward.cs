/*
 * Displays a slot's amount and its collected mark. The pop-up calls Show at each refresh; its
 * animation removes the mark, calls Celebrate and then restores the mark.
 */
namespace Carrom.Game.Progression;

/// <summary>One of the five tiles of the free-coins pop-up.</summary>
public sealed class FreeCoinsReward : Component
{
    [Child("RewardCount")] private Label _amount = null!;
    [Child("ImageRewarded")] private Node _collectedMark = null!;
    [Child("Receivedeffect")] private Animator _effect = null!;

    public void Show(FreeCoinAwardInfo slot)
    {
        _amount.Text = IndianNumbers.Format(slot.Count);
        // Each refresh hides the effect, so an interrupted celebration does not stay visible.
        _effect.Node.Active = false;
        SetCollected(slot.Received);
    }

    public void SetCollected(bool isCollected) => _collectedMark.Active = isCollected;

    public void Celebrate()
    {
        _effect.Node.Active = true;
        _effect.Play("receivedeffect");
    }
}
