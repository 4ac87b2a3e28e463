/*
 * Registers the local class that answers for each outside service, before any host has its say.
 * CarromApp.Create calls Register first, then adds to the same registry and passes it to the
 * host's own callback, so a host can register a service again, as the desktop does with its system
 * opener. Each entry is a factory, and several of them look up another service in the registry
 * when they run.
 */
using Carrom.Game.Economy;
using Carrom.Platform;

namespace Carrom.App;

/// <summary>Says which class answers for each outside service. Their own data goes in <see cref="DataFolders.Services"/>.</summary>
internal static class StandIns
{
    public static ServiceRegistry Register(DataFolders folders)
    {
        var services = new ServiceRegistry();
        services.Add<ISystemOpener>(() => new RecordingOpener());
        services.Add(() => new LocalWebService(folders.Services, folders.UserIdsInUse));
        services.Add<IWebTransport>(() => new WebTransport(services.Get<LocalWebService>()));
        services.Add<INetworkProbe>(() => new SystemNetworkProbe());
        services.Add<IRemoteConfigService>(() => new LocalRemoteConfig(folders.Root));
        services.Add<IStoreService>(() => new LocalStore());
        services.Add<IAnalytics>(() => new LocalAnalytics());
        services.Add<IProtectedStorage>(() => new LocalProtectedStorage(folders.Saves));
        services.Add<IVibrator>(() => new LocalVibrator());
        services.Add(() => new LocalAdNetwork());
        // Resolves through the concrete registration above instead of making a second network, so
        // code asking for either type goes through the same entry.
        services.Add<IAdNetwork>(services.Get<LocalAdNetwork>);
        services.Add<ISocialLogin>(() => new LocalLogin(folders.Services, services.Get<LocalWebService>().LastLogin));
        services.Add<IReviewService>(() => new LocalReview());
        services.Add<IPermissions>(() => new LocalPermissions());
        services.Add<ICloudCore>(() => new LocalCloudCore());
        services.Add<IAdvertisingIds>(() => new LocalAdvertisingIds());
        return services;
    }
}
