namespace Carrom.Game.Match;

/// <summary>A sliding banner whose content is up to a subclass. Its user activates the node before each showing.</summary>
public class TipOnPlayBoard : SlidingBanner
{
    public void ShowTip(float seconds) => SlideIn(seconds);
}
