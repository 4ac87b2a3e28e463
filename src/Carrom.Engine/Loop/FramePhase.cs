namespace Carrom.Engine;

/// <summary>The places in a frame where an <see cref="IFrameSystem"/> can run, in the order in which they come.</summary>
public enum FramePhase
{
    /// <summary>Before the fixed ticks. Also runs while the game is held.</summary>
    Input,

    /// <summary>After the components' frame step, routines and waits. Also runs while the game is held, for the overlay.</summary>
    Tweens,

    /// <summary>After the tweens, before the components' late frame step. Also runs while the game is held, for the overlay.</summary>
    Clips,

    /// <summary>After the late frame step. Also runs while the game is held.</summary>
    Layout,
}
