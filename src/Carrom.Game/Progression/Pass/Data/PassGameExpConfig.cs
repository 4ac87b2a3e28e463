namespace Carrom.Game.Progression;

/// <summary>The keys for a won and a lost match in the rooms of one boot.</summary>
public sealed class PassGameExpConfig
{
    public int id;
    public long boot;
    public int win;
    public int lose;
}
