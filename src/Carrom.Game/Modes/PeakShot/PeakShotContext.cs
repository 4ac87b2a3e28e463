namespace Carrom.Game.Modes;

/// <summary>Carries the manager from the map to the level board and the windows.</summary>
public sealed class PeakShotContext
{
    private IPeakShotMgr? _current;

    public static IPeakShotMgr? Current
    {
        get => GameLoop.Current.Shared<PeakShotContext>()._current;
        set => GameLoop.Current.Shared<PeakShotContext>()._current = value;
    }

    public static void Set(IPeakShotMgr mgr) => Current = mgr;
}
