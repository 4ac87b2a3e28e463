namespace Carrom.Ludo.Core;

/// <summary>Where a seat stands in its turn.</summary>
public enum EnumPlayerState
{
    None,
    Init,
    Dice,
    Dicing,
    SelectChessman,
    SelectingChessman,
    ChessmanWalk,
    Finish,
}
