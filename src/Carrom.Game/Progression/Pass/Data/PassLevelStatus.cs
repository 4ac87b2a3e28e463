namespace Carrom.Game.Progression;

/// <summary>The stored state of one level's free reward and ad reward.</summary>
public sealed class PassLevelStatus
{
    public List<int> ItemStatus = [0, 0];
}
