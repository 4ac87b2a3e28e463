namespace Carrom.Platform;

/// <summary>Carries the game's HTTP requests.</summary>
public interface IWebTransport
{
    /// <summary>A reply that the handler has ready at once reaches the game in the next frame, so such runs repeat exactly.</summary>
    HttpMessageHandler Handler { get; }
}
