namespace Carrom.Game.Modes;

/// <summary>How a candidate prize names its prop; a group yields none.</summary>
public enum SpinConfigItemIdTypeEnum
{
    PropItemId = 1,
    PropItemGroupId = 2,
    PropItemIdArray = 3,
}
