using System.Net;
using Carrom.Platform;

namespace Carrom.Game.Protocol;

/// <summary>One HTTP request, sent through the host's <see cref="IWebTransport"/>.</summary>
public sealed class WebCall(string? url, string method)
{
    public const int DefaultTimeoutSeconds = 60;

    public byte[]? Body { get; init; }

    public IReadOnlyDictionary<string, string>? Headers { get; init; }

    public int TimeoutSeconds { get; init; } = DefaultTimeoutSeconds;

    /// <summary>The status of the answer, also of one that is an error; 0 while there is none.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Completes on the main thread in a later frame; with null after a bad address, an error or the time-out.</summary>
    public async Task<WebReply?> Send()
    {
        using var cancellation = new CancellationTokenSource();
        var deadline = Clock.Unscaled + TimeoutSeconds;
        var exchange = Exchange(cancellation.Token);

        await Wait.NextFrame();
        await Wait.Until(() => exchange.IsCompleted || Clock.Unscaled >= deadline);
        if (exchange.IsCompleted)
            return await exchange;

        cancellation.Cancel();
        return null;
    }

    private async Task<WebReply?> Exchange(CancellationToken cancellation)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return null;

        using var invoker = new HttpMessageInvoker(Services.Get<IWebTransport>().Handler, disposeHandler: false);
        try
        {
            using var request = BuildRequest(address);
            using var response = await invoker.SendAsync(request, cancellation).ConfigureAwait(false);
            StatusCode = (int)response.StatusCode;
            if (response.StatusCode >= HttpStatusCode.BadRequest)
                return null;

            var bytes = await response.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
            return new WebReply(StatusCode, bytes);
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException or FormatException)
        {
            return null;
        }
    }

    private HttpRequestMessage BuildRequest(Uri address)
    {
        var request = new HttpRequestMessage(new HttpMethod(method), address);
        if (Body is not null)
            request.Content = new ByteArrayContent(Body);

        foreach (var (name, value) in Headers ?? Enumerable.Empty<KeyValuePair<string, string>>())
        {
            // Content headers can only travel on a body, so a GET that names its content type gets an empty one.
            if (name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
                (request.Content ??= new ByteArrayContent([])).Headers.Add(name, value);
            else
                request.Headers.Add(name, value);
        }

        return request;
    }
}
