namespace Carrom.Game.Match;

/// <summary>A dialog of the tutorial: one of a kind at a time, deaf to the back key, with one action to agree to.</summary>
public abstract class TutorialWindow : BombWinBase
{
    private Action? _action;

    public override bool WinSupportClose => false;

    protected static void Open<T>([ContentName(ContentKind.Bundle)] string bundle, Node parent, Action action)
        where T : TutorialWindow => Dialogs.OpenOnce<T>(bundle, typeof(T).Name, parent)?._action = action;

    protected void OnAgreeClick() => Dismiss(then: _action);
}
