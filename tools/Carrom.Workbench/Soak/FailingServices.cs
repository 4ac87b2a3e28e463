using Carrom.Game.Economy;
using Carrom.Platform;

namespace Carrom.Workbench;

/// <summary>
/// Outside services that fail and recover at random: ads that do not load or do not show, a store that cannot be reached or
/// declines the payment, and account, backup and feedback requests answered with 503. The switches outlive restarts.
/// </summary>
internal sealed class FailingServices
{
    private static readonly AdKind[] AdKinds = [AdKind.Interstitial, AdKind.AppOpen, AdKind.Rewarded, AdKind.Banner];

    private readonly HashSet<AdKind> _unfilled = [];
    private bool _adsFailToShow;
    private bool _storeDeclines;
    private bool _storeUnreachable;
    private bool _webFails;

    /// <summary>What fails now, such as "ads Rewarded unfilled, web"; empty while all work.</summary>
    public override string ToString() => string.Join(", ", new[]
    {
        _unfilled.Count > 0 ? $"ads {string.Join("+", _unfilled.Order())} unfilled" : "",
        _adsFailToShow ? "ads fail to show" : "",
        _storeDeclines ? "store declines" : "",
        _storeUnreachable ? "store unreachable" : "",
        _webFails ? "web" : "",
    }.Where(part => part.Length > 0));

    /// <summary>Hands the switches to the stand-ins of each start.</summary>
    public void Register(ServiceRegistry services)
    {
        services.Add<IStoreService>(() => new LocalStore { FailsSetup = _storeUnreachable, DeclinesPayment = _storeDeclines });
        services.Get<LocalWebService>().FailsWhen = _ => _webFails;
        var ads = services.Get<LocalAdNetwork>();
        ads.Unfilled.UnionWith(_unfilled);
        ads.FailsToShow = _adsFailToShow;
    }

    /// <summary>Breaks or mends one service. A store that cannot be reached is only met by the next start.</summary>
    public void Flip(HeadlessGame game, Random random)
    {
        switch (random.Next(5))
        {
            case 0:
                var kind = AdKinds[random.Next(AdKinds.Length)];
                if (!_unfilled.Add(kind))
                    _unfilled.Remove(kind);
                game.Ads.Unfilled.Clear();
                game.Ads.Unfilled.UnionWith(_unfilled);
                break;
            case 1:
                game.Ads.FailsToShow = _adsFailToShow = !_adsFailToShow;
                break;
            case 2:
                _storeDeclines = !_storeDeclines;
                if (game.Loop.Host.Services.Get<IStoreService>() is LocalStore store)
                    store.DeclinesPayment = _storeDeclines;
                break;
            case 3:
                _storeUnreachable = !_storeUnreachable;
                break;
            default:
                _webFails = !_webFails;
                break;
        }
    }
}
