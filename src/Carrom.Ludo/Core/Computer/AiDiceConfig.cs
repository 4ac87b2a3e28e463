namespace Carrom.Ludo.Core;

/// <summary>The weight that a die condition adds to the face it names: one row of the table "ai_dice".</summary>
public sealed class AiDiceConfig
{
    public int id;
    public int probability;
}
