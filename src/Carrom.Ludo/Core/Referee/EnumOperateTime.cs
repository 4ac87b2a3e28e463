namespace Carrom.Ludo.Core;

/// <summary>What a seat's head is told about its turn.</summary>
public enum EnumOperateTime
{
    None,
    Pause,
    End,
    Start,
    Continue,
}
