/*
 * Serves HTTP on a loopback port and lets a test's callback decide each reply. The constructor
 * binds a port, publishes it as the root address and starts a background loop, which turns a
 * received request into an HttpRequestMessage, passes it to the callback and copies status,
 * redirect location and body back. Requests are handled one after another on pool threads, so what
 * the callback records is written off the test's thread.
 */
using System.Net;

namespace Carrom.Game.Tests.Protocol;

/// <summary>A real HTTP server on this machine. A request that is answered with null is left hanging.</summary>
internal sealed class LoopbackWebServer : IDisposable
{
    private readonly Func<HttpRequestMessage, HttpResponseMessage?> _answer;
    private readonly HttpListener _listener;

    public LoopbackWebServer(Func<HttpRequestMessage, HttpResponseMessage?> answer)
    {
        _answer = answer;
        _listener = ListenOnAFreePort();
        Root = _listener.Prefixes.Single();
        _ = Task.Run(Serve);
    }

    public string Root { get; }

    public void Dispose() => _listener.Abort();

    private static HttpListener ListenOnAFreePort()
    {
        // Ports run from 20000 to 29999. A taken one leads to another random pick, and the
        // twentieth failure is no longer caught, so it reaches the test.
        for (var attempt = 1; ; attempt++)
        {
            var listener = new HttpListener { Prefixes = { $"http://127.0.0.1:{Random.Shared.Next(20_000, 30_000)}/" } };
            try
            {
                listener.Start();
                return listener;
            }
            catch (HttpListenerException) when (attempt < 20)
            {
                // This listener cannot ask the system for a port, and this one is taken.
            }
        }
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            var context = await _listener.GetContextAsync();
            // Skipping Close leaves the client waiting, while the loop goes on to the next
            // request.
            if (_answer(await Read(context.Request)) is not { } response)
                continue;

            context.Response.StatusCode = (int)response.StatusCode;
            if (response.Headers.Location is { } location)
                context.Response.RedirectLocation = location.OriginalString;
            context.Response.Close(await response.Content.ReadAsByteArrayAsync(), willBlock: true);
        }
    }

    private static async Task<HttpRequestMessage> Read(HttpListenerRequest received)
    {
        var body = new MemoryStream();
        await received.InputStream.CopyToAsync(body);
        var request = new HttpRequestMessage(new HttpMethod(received.HttpMethod), received.Url)
        {
            Content = new ByteArrayContent(body.ToArray()),
        };
        foreach (string name in received.Headers)
        {
            // HttpRequestMessage refuses content headers such as Content-Type in its own
            // collection, so a refused name goes to the content instead.
            if (!request.Headers.TryAddWithoutValidation(name, received.Headers[name]))
                request.Content.Headers.TryAddWithoutValidation(name, received.Headers[name]);
        }

        return request;
    }
}
