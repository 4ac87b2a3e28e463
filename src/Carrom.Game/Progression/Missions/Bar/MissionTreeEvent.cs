namespace Carrom.Game.Progression;

/// <summary>Hears the clips of the mission bar's award icon.</summary>
public sealed class MissionTreeEvent : Component
{
    [Bind] private MissionMainProgress _bar = null!;

    public void TreasureStartMove() => _bar.TreasureStartMove();

    public void SwitchLevelTreasure() { }

    public void SwitchTreasureComplete() { }
}
