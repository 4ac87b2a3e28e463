namespace Carrom.Platform;

/// <summary>The service that credits installs and revenue to campaigns.</summary>
public interface IAttribution : IAnalyticsSink
{
    void LogAdRevenue(string network, string currency, double amount);

    void LogRevenue(string currency, double amount);
}
