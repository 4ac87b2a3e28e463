/*
 * Shows one of two messages, chosen by the kick-off code, in a window that is opened at most once
 * per game. OpenKickedOut stores the code on the new window, and OnStart reads it later to pick
 * the message.
 */
namespace Carrom.Game.Core;

/// <summary>Tells the player, once in a run, why they were put out of the game.</summary>
public sealed class KickedOut : PopupWinBase
{
    private const string BundlePath = "abs/abkickedout";
    private const int ByAdministrator = 8;

    private static readonly PerGame<bool> WasOpened = new();

    [Child("Canvas/wincontent/logging")] private Node logging = null!;
    [Child("Canvas/wincontent/admin")] private Node admin = null!;
    private int userKickoffCode;

    public override bool WinSupportClose => false;

    public static void OpenKickedOut(Node? parent, int userKickoffCode)
    {
        if (!WasOpened.Value)
        {
            // Nothing here resets the flag, so the first code wins and later calls do nothing.
            WasOpened.Value = true;
            Dialogs.Open<KickedOut>(BundlePath, nameof(KickedOut), parent).userKickoffCode = userKickoffCode;
        }
    }

    public void OnConfirm() => OnCloseClick();

    public override void OnCloseClick() => Dismiss();

    protected override void OnStart()
    {
        // Code 8 shows the admin node; any other code shows logging, so exactly one is active.
        admin.Active = userKickoffCode == ByAdministrator;
        logging.Active = !admin.Active;
    }
}
