namespace Carrom.Game.Core;

/// <summary>From which level, and how many seconds apart, a trial is offered.</summary>
public sealed class AssetsTrialConfig
{
    public bool support = true;
    public int trial_popup_level = 5;
    public long trial_popup_time = 3600;
}
