namespace Carrom.Platform;

/// <summary>The analytics service with standard event and parameter names.</summary>
public interface IEventAnalytics : IAnalyticsSink
{
    const string LoginEvent = "login";
    const string ValueParameter = "value";
    const string CurrencyParameter = "currency";

    /// <summary>The token by which the service's console finds this installation.</summary>
    Task<string> RequestInstallationToken();
}
