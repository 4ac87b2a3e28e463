namespace Carrom.Game.Core;

/// <summary>Starts a chain of steps that runs until one of them gives the stop value.</summary>
public static class FlowProcess
{
    public static FlowProcessHelper Init(bool stopFlag) => new(stopFlag);
}
