namespace Carrom.Game.Protocol;

/// <summary>How a slot of a wheel is shown.</summary>
public sealed class SpinItemExt
{
    public bool Is_Question_Mark;
}
