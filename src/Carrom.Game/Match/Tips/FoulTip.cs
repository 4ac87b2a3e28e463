namespace Carrom.Game.Match;

/// <summary>Calls a foul and says what it was.</summary>
public sealed class FoulTip : MessageBanner
{
    [Bind] private Label _textTip = null!;

    protected override Label Message => _textTip;
}
