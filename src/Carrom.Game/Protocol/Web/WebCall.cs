using System.Collections.Frozen;
using System.Net;
using Carrom.Platform;

namespace Carrom.Game.Protocol;

/// <summary>One HTTP request, sent through the host's <see cref="IWebTransport"/>.</summary>
/// <remarks>
/// Every reply of the game is read here, within <see cref="InputLimits.WebReplyBytes"/>, and redirects are followed here, so
/// that the headers that name the account never travel to another origin.
/// </remarks>
public sealed class WebCall(string? url, string method)
{
    public const int DefaultTimeoutSeconds = 60;

    private const int MaxRedirects = 10;
    private const int ReadChunkBytes = 16 * 1024;

    // What any server may see; every other header the game sets can name the account.
    private static readonly FrozenSet<string> HeadersForAnyOrigin = new[] { "Accept", "Accept-Language" }.ToFrozenSet(StringComparer.OrdinalIgnoreCase);

    public byte[]? Body { get; init; }

    public IReadOnlyDictionary<string, string>? Headers { get; init; }

    public int TimeoutSeconds { get; init; } = DefaultTimeoutSeconds;

    /// <summary>The status of the answer, also of one that is an error; 0 while there is none.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Completes on the main thread in a later frame; with null after a bad address, an error, a reply over its limit or the time-out.</summary>
    public async Task<WebReply?> Send()
    {
        using var cancellation = new CancellationTokenSource();
        var deadline = Clock.Unscaled + TimeoutSeconds;
        var exchange = Exchange(InputLimits.WebReplyBytes, cancellation.Token);

        await Wait.NextFrame();
        await Wait.Until(() => exchange.IsCompleted || Clock.Unscaled >= deadline);
        if (exchange.IsCompleted)
            return await exchange;

        cancellation.Cancel();
        return null;
    }

    private async Task<WebReply?> Exchange(InputLimit replyLimit, CancellationToken cancellation)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || !IsWeb(address))
            return null;

        using var invoker = new HttpMessageInvoker(Services.Get<IWebTransport>().Handler, disposeHandler: false);
        try
        {
            var target = new Target(address, new HttpMethod(method), Body, SameOrigin: true);
            for (var redirects = 0; ; redirects++)
            {
                using var request = BuildRequest(target);
                using var response = await invoker.SendAsync(request, cancellation).ConfigureAwait(false);
                if (redirects < MaxRedirects && Redirected(target, response) is { } next)
                {
                    target = next;
                    continue;
                }

                StatusCode = (int)response.StatusCode;
                if (response.StatusCode >= HttpStatusCode.BadRequest)
                    return null;

                return new WebReply(StatusCode, await ReadWithin(response.Content, replyLimit, cancellation).ConfigureAwait(false));
            }
        }
        catch (InvalidDataException error)
        {
            Log.Error($"Refused the reply of {address.GetLeftPart(UriPartial.Authority)}: {error.Message}");
            return null;
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException or FormatException)
        {
            return null;
        }
    }

    private static bool IsWeb(Uri address) => address.Scheme is "http" or "https";

    /// <summary>Where a redirect leads, or null if it is not to be followed, like one from https to plain http.</summary>
    private static Target? Redirected(Target previous, HttpResponseMessage response)
    {
        var code = (int)response.StatusCode;
        if (code is not (301 or 302 or 303 or 307 or 308) || response.Headers.Location is not { } location)
            return null;

        var address = new Uri(previous.Address, location);
        if (!IsWeb(address) || (previous.Address.Scheme == "https" && address.Scheme != "https"))
            return null;

        // As browsers do: 303 always, and 301 and 302 after a POST, ask again with a GET and no body.
        bool becomesGet = code == 303 ? previous.Method != HttpMethod.Head : code is 301 or 302 && previous.Method == HttpMethod.Post;
        bool sameOrigin = previous.SameOrigin
            && Uri.Compare(previous.Address, address, UriComponents.SchemeAndServer, UriFormat.UriEscaped, StringComparison.OrdinalIgnoreCase) == 0;
        return becomesGet
            ? new Target(address, HttpMethod.Get, Body: null, sameOrigin)
            : previous with { Address = address, SameOrigin = sameOrigin };
    }

    /// <summary>Reads a body, refusing it as soon as it says or shows that it is longer than the limit.</summary>
    private static async Task<byte[]> ReadWithin(HttpContent content, InputLimit limit, CancellationToken cancellation)
    {
        if (limit.IsPassedBy(content.Headers.ContentLength ?? 0))
            throw limit.Refusal("The reply");

        await using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        using var bytes = new MemoryStream((int)Math.Min(content.Headers.ContentLength ?? 0, limit.Value));
        var chunk = new byte[ReadChunkBytes];
        while (await stream.ReadAsync(chunk, cancellation).ConfigureAwait(false) is var count and > 0)
        {
            if (limit.IsPassedBy(bytes.Length + count))
                throw limit.Refusal("The reply");
            bytes.Write(chunk, 0, count);
        }

        return bytes.ToArray();
    }

    private HttpRequestMessage BuildRequest(Target target)
    {
        var request = new HttpRequestMessage(target.Method, target.Address);
        if (target.Body is not null)
            request.Content = new ByteArrayContent(target.Body);

        foreach (var (name, value) in Headers ?? Enumerable.Empty<KeyValuePair<string, string>>())
        {
            // Content headers can only travel on a body, so a GET that names its content type gets an empty one.
            if (name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
                (request.Content ??= new ByteArrayContent([])).Headers.Add(name, value);
            else if (target.SameOrigin || HeadersForAnyOrigin.Contains(name))
                request.Headers.Add(name, value);
        }

        return request;
    }

    /// <summary>Where a request goes, and whether every redirect on the way has kept to the origin that the game named.</summary>
    private sealed record Target(Uri Address, HttpMethod Method, byte[]? Body, bool SameOrigin);
}
