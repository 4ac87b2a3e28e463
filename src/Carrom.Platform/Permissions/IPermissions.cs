namespace Carrom.Platform;

/// <summary>What the system lets the game do.</summary>
public interface IPermissions
{
    const string Internet = "android.permission.INTERNET";

    bool IsGranted(string permission);

    /// <summary>Asks the player; completes later, on the main thread.</summary>
    Task<PermissionAnswer> Request(string permission);
}
