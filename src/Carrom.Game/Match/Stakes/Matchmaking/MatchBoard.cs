namespace Carrom.Game.Match;

/// <summary>Gives the matchmaking screen the colours of the room's board.</summary>
public sealed class MatchBoard : Component
{
    [Child("Canvas/ComBg")] private ComBackground comBackground = null!;

    protected override void OnStart()
    {
        var (first, second) = BoardSkin.Choose(GlobalInfo.Instance.boardName).Background;
        comBackground.SetColor(first, second);
    }
}
