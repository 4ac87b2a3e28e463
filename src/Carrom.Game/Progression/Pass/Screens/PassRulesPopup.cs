/*
 * Logs its opening and which button closed it; both buttons go through Leave.
 */
namespace Carrom.Game.Progression;

/// <summary>Explains how the pass is filled.</summary>
[Popup(ABPathConst.AB_PASS, nameof(PassRulesPopup))]
public sealed class PassRulesPopup : BombWinBase
{
    public override void OnCloseClick() => Leave("PassHelpClose");

    protected override void OnCreate()
    {
        base.OnCreate();
        LogEventHelper.LogEvent("PassHelpPopup");
    }

    private void OnOkClick() => Leave("PassHelpOk");

    private void Leave(string reportedAs)
    {
        // A second tap during closing is ignored, so one closing logs one event.
        if (!IsClosing)
        {
            LogEventHelper.LogEvent(reportedAs);
            Dismiss();
        }
    }
}
