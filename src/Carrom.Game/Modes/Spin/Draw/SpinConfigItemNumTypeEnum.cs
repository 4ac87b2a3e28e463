namespace Carrom.Game.Modes;

/// <summary>How a candidate prize gives its amount.</summary>
public enum SpinConfigItemNumTypeEnum
{
    PropItemNum = 1,
    PropItemNumArray = 2,
    PropItemNumRange = 3,
}
