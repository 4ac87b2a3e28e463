namespace Carrom.Game.Progression;

/// <summary>One reward of one level; its type is <see cref="Free"/> or <see cref="Ad"/>.</summary>
public sealed record PassAwardItem(int Level, int RewardId, long RewardNum, int Type)
{
    public const int Free = 0;
    public const int Ad = 1;
}
