namespace Carrom.Game.Core;

/// <summary>How often a day, and how many seconds apart, a spin is offered on leaving.</summary>
public sealed class LeaveSpin
{
    public int dailycount;
    public int timespan;
}
