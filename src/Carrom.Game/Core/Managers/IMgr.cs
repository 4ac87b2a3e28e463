namespace Carrom.Game.Core;

/// <summary>A manager that start-up initialises.</summary>
public interface IMgr
{
    void Initialize();
}
