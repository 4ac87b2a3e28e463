using System.Text;

namespace Carrom.Game.Protocol;

/// <summary>The game's HTTP client. Its callbacks run on the main thread, in a later frame, and outlast scene switches.</summary>
public sealed class HttpRequestClient : Component
{
    private static readonly PerGame<HttpRequestClient> Shared = new(Create);

    public enum HttpMethodEnum
    {
        GET,
        POST,
        PUT,
    }

    public static HttpRequestClient Instance => Shared.Value;

    /// <summary>Ends in exactly one of the two callbacks.</summary>
    /// <param name="addressIsSecret">Whether the address itself lets whoever holds it fetch or replace a file, so that only its origin is logged.</param>
    public void SendRequest(
        string? url,
        HttpMethodEnum method,
        IReadOnlyDictionary<string, string>? headers,
        byte[]? body,
        Action<byte[], WebReply>? onSuccess,
        Action? onError,
        bool addressIsSecret = false)
    {
        var methodText = method switch
        {
            HttpMethodEnum.POST => "POST",
            HttpMethodEnum.PUT => "PUT",
            _ => "GET",
        };

        var loggedUrl = Loggable(url, addressIsSecret);
        Send(new WebCall(url, methodText) { Body = body, Headers = headers }, Succeeded, Failed).Forget();

        void Succeeded(WebReply reply)
        {
            Log.Info($"{loggedUrl} Resp: {reply.Bytes.Length}");
            onSuccess?.Invoke(reply.Bytes, reply);
        }

        void Failed()
        {
            Log.Info($"{nameof(HttpRequestClient)} Network Error Url = {loggedUrl}");
            onError?.Invoke();
        }
    }

    /// <summary>Calls back only on success; a failure is silent.</summary>
    public void SendWebRequest(
        string? url,
        string method,
        byte[]? body,
        IReadOnlyDictionary<string, string>? headers,
        int timeoutSeconds,
        Action<WebReply>? onSuccess) =>
        Send(new WebCall(url, method) { Body = body, Headers = headers, TimeoutSeconds = timeoutSeconds }, onSuccess).Forget();

    /// <inheritdoc cref="SendWebRequest"/>
    public void PostJson(string? url, string json, Action<WebReply>? onResult)
    {
        var headers = new Dictionary<string, string> { ["Content-Type"] = "application/json; charset=utf-8" };
        SendWebRequest(url, "POST", Encoding.UTF8.GetBytes(json), headers, WebCall.DefaultTimeoutSeconds, onResult);
    }

    /// <summary>An address without its query, which on a pre-signed address is a credential, and a secret one as its origin alone.</summary>
    private static string? Loggable(string? url, bool isSecret)
    {
        if (!isSecret)
            return url?.Split('?')[0];
        return Uri.TryCreate(url, UriKind.Absolute, out var address) ? $"{address.GetLeftPart(UriPartial.Authority)}/(secret)" : "(secret)";
    }

    private static async Task Send(WebCall call, Action<WebReply>? onSuccess, Action? onError = null)
    {
        if (await call.Send() is { } reply)
            onSuccess?.Invoke(reply);
        else
            onError?.Invoke();
    }

    private static HttpRequestClient Create()
    {
        var node = new Node(nameof(HttpRequestClient));
        node.KeepAlive();
        return node.Add<HttpRequestClient>();
    }
}
