namespace Carrom.Game.Lobby;

/// <summary>What screens and the trial dialogs have in common.</summary>
public static class TrialDialogs
{
    private const float ResumeDelaySeconds = 0.166f;

    /// <summary>Tells of trials that have ended, if any: three that ended together in one dialog, others one by one.</summary>
    public static void OpenIfEnded(Node? parent)
    {
        if (AssetTrailEndDialogNew.EndedSet() is not null)
        {
            AssetTrailEndDialogNew.Open(parent, bContinue: false);
        }
        else
        {
            AssetTrailEndDialog.Open(parent, bContinue: false);
        }
    }

    /// <summary>Lets the lobby go on with its automatic pop-ups in a moment.</summary>
    internal static void ResumeLobbyPopups() => Tween.Delay(ResumeDelaySeconds, static () => E_ON_LOBBYHOME_NO_GUIDE.PostAsync());

    internal static void GoToThemePage() => ToScene.ToMainScene(new ToMainScene { toWhere = ToMainScene.ToWhere.LobbyTheme });
}
