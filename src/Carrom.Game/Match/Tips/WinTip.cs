namespace Carrom.Game.Match;

/// <summary>Announces who has won.</summary>
public sealed class WinTip : MessageBanner
{
    [Bind] private Label _tip = null!;

    protected override Label Message => _tip;
}
