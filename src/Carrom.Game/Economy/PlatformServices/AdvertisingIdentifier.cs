using Carrom.Platform;

namespace Carrom.Game.Economy;

/// <summary>Reads the device's advertising id off the main thread.</summary>
public static class AdvertisingIdentifier
{
    /// <summary>Calls back on the main thread with the id, which is empty if it cannot be read.</summary>
    public static void GetAsync(Action<string> action) => Deliver(action).Forget();

    private static async Task Deliver(Action<string> action)
    {
        string id = "";
        try
        {
            id = await Background.Run(Services.Get<IAdvertisingIds>().Read);
        }
        catch (IOException exception)
        {
            Log.Warning($"AdvertisingIdentifier GetAsync Exception: {exception}");
        }

        action(id);
    }
}
