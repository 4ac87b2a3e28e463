namespace Carrom.Platform;

/// <summary>Hands requests for <see cref="LocalWebService.Root"/> to the local service and all others to the network.</summary>
/// <remarks>Redirects come back to the caller, which alone knows which of its headers may follow them.</remarks>
public sealed class WebTransport(LocalWebService localService) : HttpMessageHandler, IWebTransport
{
    private static readonly string LocalHost = new Uri(LocalWebService.Root).Host;

    private readonly Lazy<HttpMessageInvoker> _network = new(() => new HttpMessageInvoker(new SocketsHttpHandler { AllowAutoRedirect = false }));

    public HttpMessageHandler Handler => this;

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        request.RequestUri?.Host == LocalHost
            ? Task.FromResult(localService.Answer(request))
            : _network.Value.SendAsync(request, cancellationToken);

    protected override void Dispose(bool disposing)
    {
        if (disposing && _network.IsValueCreated)
            _network.Value.Dispose();
        base.Dispose(disposing);
    }
}
