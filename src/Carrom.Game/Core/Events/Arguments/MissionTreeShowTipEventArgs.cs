namespace Carrom.Game.Core;

/// <summary>The tip to show over an award of the mission tree.</summary>
public sealed class MissionTreeShowTipEventArgs
{
    public required Node TipParent { get; set; }

    public Vector2 Position { get; set; }

    public string Content { get; set; } = "";

    public int PropType { get; set; }

    public int PropId { get; set; }
}
