namespace Carrom.Game.Physics;

/// <summary>Receives the leaves whose boxes overlap a queried box.</summary>
public interface ITreeQueryCallback
{
    /// <summary>Answers whether the query should go on.</summary>
    bool QueryCallback(int proxyId);
}
