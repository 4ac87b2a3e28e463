namespace Carrom.Engine;

/// <summary>Something that ends, and whose end stops the waits and tweens it owns.</summary>
public interface ILifetime
{
    bool IsDestroyed { get; }
}
