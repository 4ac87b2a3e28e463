namespace Carrom.Game.Core;

/// <summary>The names of a striker's three attributes.</summary>
public static class StrikerAttributeNames
{
    public const string FORCE = "Force";
    public const string AIM = "Aim";
    public const string TURN = "Turn";
}
