namespace Carrom.Ludo.Core;

/// <summary>The weight of a move condition: one row of the table "ai_score".</summary>
public sealed class AiScoreConfig
{
    public int ID;
    public int score;
    public string comment = "";
}
