namespace Carrom.Ludo.Core;

/// <summary>One job of a battle; <see cref="BattleSystemManager"/> starts it once those it depends on are ready.</summary>
public interface IBattleSystem
{
    EnumSystem Name { get; }

    EnumSystem[] GetDependSystem();

    bool IsInitFinished();

    void SetDependSystem(IBattleSystem system);

    void Init();

    /// <summary>Ends the system. A battle left while it starts up gets this call without <see cref="Init"/>.</summary>
    void Clean();
}
