/*
 * Logs that the offer was shown, and on a login click dismisses itself before the Facebook backup
 * process begins.
 */
namespace Carrom.Game.Progression;

/// <summary>Offers to keep the player's progress in the cloud.</summary>
[Popup(ABPathConst.AB_LOBBYFRAME, nameof(AutoBackupConfirmPopup))]
public sealed class AutoBackupConfirmPopup : BombWinBase
{
    private const float BeginDelaySeconds = 0.1f;

    public override void OnCloseClick() => Dismiss();

    protected override void OnStart()
    {
        base.OnStart();
        LogEventHelper.LogEvent("FaceBookAutoBackup_Comfirm");
    }

    private void OnLoginClick()
    {
        if (!IsClosing)
        {
            LogEventHelper.LogEvent("FbBackupClickLogin");
            // The instance is looked up only after the delay, so nothing begins if there is none
            // by then.
            Dismiss(then: static () => Tween.Delay(BeginDelaySeconds, static () => FacebookAutoBackupProcess.Instance?.Begin()));
        }
    }
}
