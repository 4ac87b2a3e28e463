namespace Carrom.Ludo.Core;

/// <summary>A battle system that works on the battle data and is ready at once.</summary>
public abstract class BattleSystemBase(EnumSystem name) : IBattleSystem
{
    public EnumSystem Name => name;

    /// <summary>Set before <see cref="Init"/>.</summary>
    protected IBattleDataInterface Data { get; private set; } = null!;

    /// <summary>Owns the system's listeners, waits and tweens, and ends at <see cref="Clean"/>.</summary>
    protected Lifespan Life { get; private set; } = new();

    public virtual EnumSystem[] GetDependSystem() => [EnumSystem.BattleDataSystem];

    public bool IsInitFinished() => true;

    public virtual void SetDependSystem(IBattleSystem system) => Data = (IBattleDataInterface)system;

    public void Init()
    {
        Life.End();
        Life = new Lifespan();
        OnInit();
    }

    public void Clean()
    {
        Life.End();
        if (Data is not null)
        {
            OnClean();
        }
    }

    protected abstract void OnInit();

    /// <summary>Runs only for a system that was started.</summary>
    protected virtual void OnClean() { }
}
