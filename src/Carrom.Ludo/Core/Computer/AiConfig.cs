namespace Carrom.Ludo.Core;

/// <summary>A profile: one row of the table "ai_config".</summary>
public sealed class AiConfig
{
    public int id;

    /// <summary>The rows of "ai_score" that rate a move; with none, moves are random.</summary>
    public int[] score_list = [];

    /// <summary>The rows of "ai_dice" that weight the die; with none, it is fair.</summary>
    public int[] dice_list = [];
}
