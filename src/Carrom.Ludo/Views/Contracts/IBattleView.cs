namespace Carrom.Ludo.Views;

/// <summary>A component through which the rules reach a node of the battle.</summary>
public interface IBattleView
{
    Node Node { get; }
}
