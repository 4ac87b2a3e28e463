namespace Carrom.Game.Progression;

/// <summary>One award of a web activity.</summary>
public sealed class CommonAward
{
    public int Type;
    public string Name = "";
    public int Num;
}
