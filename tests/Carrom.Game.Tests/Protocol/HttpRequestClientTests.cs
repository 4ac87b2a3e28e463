/*
 * Exercises HttpRequestClient through its shared Instance, against loopback web servers and the
 * rig's local service. Each test sends first and then lets the rig run frames, because the tests
 * expect no callback before that. Callbacks append to _outcomes, so one list shows which of them
 * ran, in what order and how often.
 */
using System.Collections.Concurrent;
using System.Net;
using Carrom.Game.Protocol;
using static Carrom.Game.Protocol.HttpRequestClient;

namespace Carrom.Game.Tests.Protocol;

public sealed class HttpRequestClientTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so the list starts empty for each
    /// row.
    /// </summary>
    private readonly List<string> _outcomes = [];

    /// <summary>
    /// The method value 7 has no name in the enum and is expected to go out as GET. A null body and
    /// a body of 0 bytes must both arrive with length 0 and still carry a content type.
    /// </summary>
    [Theory]
    [InlineData(HttpMethodEnum.GET, null, "GET application/json key 0")]
    [InlineData((HttpMethodEnum)7, null, "GET application/json key 0")]
    [InlineData(HttpMethodEnum.POST, 0, "POST application/json key 0")]
    [InlineData(HttpMethodEnum.PUT, 100_000, "PUT application/json key 100000")]
    public void ARequestCarriesItsMethodHeadersAndBodyAndLogsNoSecret(HttpMethodEnum method, int? bodyBytes, string expected)
    {
        using var rig = new ProtocolRig();
        // The server echoes what it received, so one string comparison covers method, content
        // type, key header and body length.
        using var server = new LoopbackWebServer(request => new HttpResponseMessage
        {
            Content = new StringContent(string.Join(
                ' ',
                request.Method,
                request.Content!.Headers.ContentType,
                request.Headers.GetValues("UserIdKey").Single(),
                request.Content.ReadAsStream().Length)),
        });
        var headers = new Dictionary<string, string> { ["UserIdKey"] = "key", ["Content-Type"] = "application/json" };

        Send($"{server.Root}file?signature=secret", method, headers, bodyBytes is { } size ? new byte[size] : null);
        rig.RunUntil(() => _outcomes.Count > 0);

        Assert.Equal([expected], _outcomes);
        // The logged address has lost its query, and with it the signature. For the first row the
        // reply has 26 characters, so the entry ends in "Resp: 26".
        Assert.Equal([$"{server.Root}file Resp: {expected.Length}"], rig.Logged);
    }

    [Theory]
    [InlineData("{server}404")]
    [InlineData("{server}500")]
    [InlineData("http://127.0.0.1:{refusing}/")]
    [InlineData("")]
    [InlineData("api/without/host")]
    [InlineData("file:///etc/hostname")]
    [InlineData("http://[broken/")]
    public void AFailureIsReportedBySendRequestAlone(string address)
    {
        using var rig = new ProtocolRig();
        using var refusing = new RefusingPort();
        // For an address ending in /404 the segments are "/" and "404", so the second one becomes
        // the status.
        using var server = new LoopbackWebServer(request => new((HttpStatusCode)int.Parse(request.RequestUri!.Segments[1])));
        var url = address.Replace("{server}", server.Root).Replace("{refusing}", $"{refusing.Number}");

        Instance.PostJson(url, "{}", _ => _outcomes.Add("posted"));
        Instance.SendWebRequest(url, "GET", body: null, headers: null, timeoutSeconds: 60, _ => _outcomes.Add("fetched"));
        Send(url + "?signature=secret");
        // Even an address that can be rejected on sight must not call back from within the call.
        Assert.Empty(_outcomes);
        rig.RunUntil(() => _outcomes.Count > 0);
        // Running past the 60 second timeout gives a late or second callback the chance to show up
        // before the count is checked.
        rig.Game.Seconds(61);

        Assert.Equal(["error"], _outcomes);
        // Three calls failed but one entry is expected, and it leaves out the query that Send was
        // given.
        Assert.Equal([$"HttpRequestClient Network Error Url = {url}"], rig.Logged);
    }

    [Fact]
    public void ASilentServerEndsTheRequestAfterSixtySeconds()
    {
        using var rig = new ProtocolRig();
        var received = new ConcurrentQueue<HttpRequestMessage>();
        using var server = new LoopbackWebServer(request =>
        {
            received.Enqueue(request);
            return null;
        });

        Send(server.Root);
        // The clock moves only once the server holds the request, so it is the missing answer that
        // times out. 59 seconds are too few, and 2 more make 61.
        rig.RunUntil(() => !received.IsEmpty);
        rig.Game.Seconds(59);
        Assert.Empty(_outcomes);
        rig.Game.Seconds(2);

        Assert.Equal(["error"], _outcomes);
    }

    [Fact]
    public void FeedbackWithoutAHostIsAnsweredLocallyInTheNextFrame()
    {
        using var rig = new ProtocolRig();

        Instance.PostJson(RlsDbg.MESSAGE_BOARD_HOST + RlsDbg.MESSAGE_BOARD_ADD_FEEDBACK, """{"Message":"Hi"}""", _ => _outcomes.Add("ok"));
        Assert.Empty(_outcomes);
        // A single batch of frames has to be enough, since no web server is started here.
        rig.Game.Frames();

        Assert.Equal(["ok"], _outcomes);
        Assert.Equal(["""{"Message":"Hi"}"""], File.ReadAllLines(rig.LocalService.FeedbackFile));
    }

    /// <summary>
    /// Replies and failures land in the same list, so a test that expects one entry also proves
    /// that the other callback stayed silent.
    /// </summary>
    private void Send(string url, HttpMethodEnum method = default, Dictionary<string, string>? headers = null, byte[]? body = null) =>
        Instance.SendRequest(url, method, headers, body, (_, reply) => _outcomes.Add(reply.Text), () => _outcomes.Add("error"));
}
