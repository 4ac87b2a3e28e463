namespace Carrom.Game.Match;

/// <summary>A welcome that can stand before the lesson.</summary>
public sealed class TutorialDialog : TutorialWindow
{
    public static void OpenTutorialDialog(Node parent, Action action) => Open<TutorialDialog>(ABPathConst.AB_GAMEBOARD, parent, action);

    private void OnContinueClick()
    {
        TutorialOperation.WelcomeContinued.Log();
        OnAgreeClick();
    }
}
