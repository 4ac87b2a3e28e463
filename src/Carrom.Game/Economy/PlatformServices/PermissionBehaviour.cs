/*
 * Requests the internet permission at start when it is not granted, and logs both the request and
 * its outcome. The request runs unawaited, so that OnStart returns without waiting for the
 * player's answer.
 */
using Carrom.Platform;

namespace Carrom.Game.Economy;

/// <summary>Asks for the internet permission if it is missing. Only analytics care about the answer.</summary>
public sealed class PermissionBehaviour : Component
{
    protected override void OnStart()
    {
        if (!Services.Get<IPermissions>().IsGranted(IPermissions.Internet))
        {
            Request().Forget();
        }
    }

    private static async Task Request()
    {
        var analytics = LogEventHelper.Direct.Events;
        analytics.LogEvent("InternetPermissionRequest");
        // Each answer selects its log text and event name together; one that is neither granted
        // nor denied counts as "don't ask again".
        var (logText, eventName) = await Services.Get<IPermissions>().Request(IPermissions.Internet) switch
        {
            PermissionAnswer.Granted => ("PermissionCallbacks_PermissionGranted", "InternetPermissionGranted"),
            PermissionAnswer.Denied => ("PermissionCallbacks_PermissionDenied", "InternetPermissionDenied"),
            _ => ("PermissionDeniedAndDontAskAgain", "InternetPermissionDeniedAndDontAskAgain"),
        };
        Log.Info($"{IPermissions.Internet} {logText}");
        analytics.LogEvent(eventName);
    }
}
