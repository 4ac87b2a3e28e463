namespace Carrom.Game.Economy;

/// <summary>A running or ended trial of a prop.</summary>
public sealed class TrialAssetInfo
{
    public int PropId;
    public int PropType;

    /// <summary>In Unix seconds.</summary>
    public long EndTime;

    /// <summary>False while the player has put an owned prop in use instead.</summary>
    public bool Equipping = true;

    /// <summary>By the device's clock, up to and including the instant of its end.</summary>
    public bool IsRunning => DateHelper.ConvertFromUnixTimestamp(EndTime) >= Clock.Now;
}
