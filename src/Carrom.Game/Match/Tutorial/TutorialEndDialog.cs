namespace Carrom.Game.Match;

/// <summary>Sends the player from the finished tutorial into the game.</summary>
public sealed class TutorialEndDialog : TutorialWindow
{
    public static void OpenTutorialEndDialog(Node parent, Action action) =>
        Open<TutorialEndDialog>(ABPathConst.AB_TUTORIAL, parent, action);
}
