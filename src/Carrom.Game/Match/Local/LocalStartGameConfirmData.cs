namespace Carrom.Game.Match;

/// <summary>What starts the match once <see cref="LocalStartGameConfirm"/> lets it.</summary>
public sealed class LocalStartGameConfirmData : IPopupData
{
    public Action? onPlayAction { get; set; }
}
