namespace Carrom.Game.Match;

/// <summary>Asks whether the player really wants to skip the tutorial.</summary>
public sealed class TutorialSkipDialog : TutorialWindow
{
    public static void OpenTutorialSkipDialog(Node parent, Action action) =>
        Open<TutorialSkipDialog>(ABPathConst.AB_TUTORIAL, parent, action);

    private void OnNoClick() => Dismiss();
}
