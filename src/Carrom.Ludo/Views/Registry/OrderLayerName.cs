namespace Carrom.Ludo.Views;

/// <summary>The sorting layers of a battle, back to front.</summary>
public enum OrderLayerName
{
    Default,
    ChessmanLayer,
    DiceLayer,
    FrontUILayer,
}
