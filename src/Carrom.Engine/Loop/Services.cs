namespace Carrom.Engine;

/// <summary>The outside services that the host handed to the running game.</summary>
public static class Services
{
    public static T Get<T>()
        where T : class => GameLoop.Current.Host.Services.Get<T>();
}
