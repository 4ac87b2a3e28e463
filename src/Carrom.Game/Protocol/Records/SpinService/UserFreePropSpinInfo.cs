/*
 * Holds one free spin's cool-down figures; the two dates marked JsonIgnore stay out of the JSON
 * that System.Text.Json handles.
 */
using System.Text.Json.Serialization;

namespace Carrom.Game.Protocol;

/// <summary>The cool-down of one free spin.</summary>
public sealed class UserFreePropSpinInfo
{
    public int Id;
    public long Cd;
    public int Speed_Up_Times;
    public long Total_Cd;
    public long Limit_Cd;

    [JsonIgnore]
    public DateTime CanCollectTime;

    [JsonIgnore]
    public DateTime UnblockLimitTime;
}
