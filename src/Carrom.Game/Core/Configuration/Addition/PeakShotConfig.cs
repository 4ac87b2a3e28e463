namespace Carrom.Game.Core;

/// <summary>Tuning of the PeakShot levels.</summary>
public sealed class PeakShotConfig
{
    public int directrestartlevelnum = 10;
}
