namespace Carrom.Game.Core;

/// <summary>The two conditions, on matches and on PeakShot, under which a review is asked for.</summary>
public sealed class InAppReviewConfig
{
    public bool condition1 = true;
    public int bout = 5;
    public int winbout = 2;
    public bool condition2 = true;
    public int totalstar = 15;
    public int peakshotwinbout = 3;
}
