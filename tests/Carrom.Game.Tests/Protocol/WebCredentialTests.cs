/*
 * Checks that web calls keep credentials away from places they were not meant for: other origins
 * reached by redirects, and the log. Two loopback servers on different ports act as two origins.
 * Answer redirects the known paths and passes others to Arrive, which records server, method,
 * account headers and body length in a queue that the test compares with one expected line.
 */
using System.Collections.Concurrent;
using System.Net;
using Carrom.Game.Progression;
using Carrom.Game.Protocol;

namespace Carrom.Game.Tests.Protocol;

public sealed class WebCredentialTests
{
    private const string Body = "hello";

    private readonly ConcurrentQueue<string> _arrived = new();

    /// <summary>
    /// The arrival reads server, method, UserIdKey, UserId and body length, with "-" for a missing
    /// header. 307 and 308 repeat the POST with its 5 bytes, while 302 and 303 turn it into a GET
    /// without a body. In the last row the call returns home through the other server, and the
    /// headers dropped on the way must not come back.
    /// </summary>
    [Theory]
    [InlineData(307, "home/end", "home POST key 7 5")]
    [InlineData(307, "other/end", "other POST - - 5")]
    [InlineData(308, "other/end", "other POST - - 5")]
    [InlineData(303, "other/end", "other GET - - 0")]
    [InlineData(302, "other/back", "home GET - - 0")]
    public void The_account_headers_follow_a_redirect_only_while_it_stays_on_their_origin(int status, string target, string arrival)
    {
        using var rig = new ProtocolRig();
        // Declared before they are assigned because Answer refers to both. Neither is used until
        // the call below sends the first request.
        LoopbackWebServer? home = null, other = null;
        home = new LoopbackWebServer(request => Answer("home", request));
        other = new LoopbackWebServer(request => Answer("other", request));
        using (home)
        using (other)
        {
            var call = new WebCall(home.Root + "start", "POST")
            {
                Body = Body.ToBytes(),
                Headers = new Dictionary<string, string> { ["UserIdKey"] = "key", ["UserId"] = "7", ["Content-Type"] = "text/plain" },
            };

            Assert.Equal(200, rig.Await(call.Send())?.StatusCode);
            Assert.Equal([arrival], _arrived);
        }

        // The target's first part picks the server and its second the path, so "other/back"
        // redirects to /back on the other server.
        HttpResponseMessage Answer(string server, HttpRequestMessage request) => request.RequestUri!.AbsolutePath switch
        {
            "/start" => Redirect(status, (target.StartsWith("home") ? home! : other!).Root + target.Split('/')[1]),

            // Back home, but only by way of another origin.
            "/back" => Redirect(307, home!.Root + "end"),
            _ => Arrive(server, request),
        };
    }

    [Fact]
    public void A_redirect_loop_ends()
    {
        using var rig = new ProtocolRig();
        int requests = 0;
        LoopbackWebServer? server = null;
        server = new LoopbackWebServer(_ =>
        {
            Interlocked.Increment(ref requests);
            return Redirect(307, server!.Root + "again");
        });
        // The call gives up without an exception and returns the last redirect as its result. The
        // range below only asks that it followed at least one and stopped within 20 requests.
        using (server)
            Assert.Equal(307, rig.Await(new WebCall(server.Root, "GET").Send())?.StatusCode);

        Assert.InRange(requests, 2, 20);
    }

    [Fact]
    public void The_addresses_of_a_backup_file_are_logged_without_what_fetches_it()
    {
        using var rig = new ProtocolRig();
        using var server = new LoopbackWebServer(_ => new HttpResponseMessage { Content = new StringContent("archive") });
        var outcomes = new List<bool>();

        BackupMgr.Download($"{server.Root}files/file-id-that-fetches", (done, _) => outcomes.Add(done));
        BackupMgr.UploadByUrl($"{server.Root}files/file-id-that-fetches?signature=s", [1], outcomes.Add);
        BackupMgr.Download("http://127.0.0.1:1/files/file-id-that-fetches", (done, _) => outcomes.Add(done));
        rig.RunUntil(() => outcomes.Count == 3);

        // The calls finish in any order, so the outcomes are sorted. False sorts before true, and
        // Reverse puts the two successes first.
        Assert.Equal([true, true, false], outcomes.Order().Reverse());
        // Three entries are expected for the three calls, the failed one included. They may name
        // the server but not the path that identifies the file.
        Assert.Equal(3, rig.Logged.Length);
        Assert.All(rig.Logged, line => Assert.DoesNotContain("file-id", line));
        Assert.Contains(rig.Logged, line => line.Contains(server.Root.TrimEnd('/')));
    }

    private static HttpResponseMessage Redirect(int status, string location) =>
        new((HttpStatusCode)status) { Headers = { Location = new Uri(location) } };

    private HttpResponseMessage Arrive(string server, HttpRequestMessage request)
    {
        _arrived.Enqueue(string.Join(
            ' ',
            server,
            request.Method,
            Header(request, "UserIdKey"),
            Header(request, "UserId"),
            request.Content!.ReadAsStream().Length));
        return new HttpResponseMessage { Content = new StringContent("arrived") };
    }

    private static string Header(HttpRequestMessage request, string name) =>
        request.Headers.TryGetValues(name, out var values) ? values.Single() : "-";
}
