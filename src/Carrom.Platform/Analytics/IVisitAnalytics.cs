namespace Carrom.Platform;

/// <summary>The analytics service that counts visits.</summary>
public interface IVisitAnalytics : IAnalyticsSink
{
    void Start(VisitOptions options);

    void BeginTimedEvent(string name);

    void EndTimedEvent(string name);
}
