namespace Carrom.Engine;

/// <summary>A shared object (see <see cref="GameLoop.Shared{T}"/>) that the loop ticks once a frame from its first use on.</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    void Tick();
}
