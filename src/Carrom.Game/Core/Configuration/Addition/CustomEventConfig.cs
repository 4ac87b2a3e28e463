namespace Carrom.Game.Core;

/// <summary>For how many hours a player counts as new.</summary>
public sealed class CustomEventConfig
{
    public int newplayer_bout_hour = 4;
}
