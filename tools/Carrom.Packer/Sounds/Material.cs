namespace Carrom.Packer;

/// <summary>What a struck body is made of.</summary>
internal enum Material
{
    Wood,
    Board,
    Coin,
    Bell,
    Glass,
    Marimba,
    String,
    Drum,
}
