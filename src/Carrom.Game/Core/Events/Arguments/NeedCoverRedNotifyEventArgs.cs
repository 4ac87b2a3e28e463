namespace Carrom.Game.Core;

/// <summary>A player has pocketed the queen and must cover it.</summary>
public sealed class NeedCoverRedNotifyEventArgs
{
    public bool IsMe { get; set; }

    public PlayMode PlayMode { get; set; }
}
