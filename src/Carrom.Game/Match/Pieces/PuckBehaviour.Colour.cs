namespace Carrom.Game.Match;

public sealed partial class PuckBehaviour
{
    /// <summary>A piece's colour, which is also its index in every count by colour.</summary>
    public enum EnumPuckColour
    {
        None = -1,
        Color1,
        Color2,
        Red,
    }
}
