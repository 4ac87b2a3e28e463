namespace Carrom.Headless;

/// <summary>Answers to the sheet of the login's stand-in.</summary>
public static class SheetSteps
{
    public static void AcceptLogin(this HeadlessGame game) => game.Tap("LoginAccept");

    public static void CancelLogin(this HeadlessGame game) => game.Tap("LoginCancel");
}
