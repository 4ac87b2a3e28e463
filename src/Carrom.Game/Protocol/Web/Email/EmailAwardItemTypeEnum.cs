namespace Carrom.Game.Protocol;

/// <summary>The kind of an award attached to an e-mail.</summary>
public enum EmailAwardItemTypeEnum
{
    Chips = 1,
    Diamonds = 2,
    GameItems = 3,
}
