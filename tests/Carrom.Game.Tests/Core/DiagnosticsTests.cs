/*
 * Checks what the game reports about itself: exceptions posted to a webhook, the log file and the
 * start-up report. RecordingTransport takes the place of the web and keeps each request, so a test
 * can run a few frames and then check addresses, signatures and bodies.
 */
using System.Text.Json.Nodes;
using System.Web;
using Carrom.Platform;

namespace Carrom.Game.Tests.Core;

public sealed class DiagnosticsTests
{
    [Theory]
    [InlineData("https://chat.example/robot/send?access_token=abc", 1)]
    [InlineData("", 0)]
    public void Only_exceptions_are_posted_signed_and_only_to_a_configured_address(string address, int posts)
    {
        // The factory below hands out this same instance, so the requests the game sends can be
        // read here.
        var web = new RecordingTransport();
        using var game = HeadlessGame.StartEmpty(new()
        {
            Settings = $$$"""{"exceptionReports": {"webhookAddress": "{{{address}}}", "signingSecret": "secret"}}""",
            Services = services => services.Add<IWebTransport>(() => web),
        });
        Scene.Root.Add<ErrorHandler>();

        Log.Warning("harmless");
        Tween.LogHook!(LogLevel.Info, "SAFE MODE: harmless");
        game.ExpectException<TimeoutException>(() => Log.Exception(new TimeoutException("too slow")));
        game.Frames(5);

        Assert.Equal(posts, web.Requests.Count);
        // Passes on an empty list too, so the count above is what proves that a report was sent.
        Assert.All(web.Requests, request =>
        {
            var query = HttpUtility.ParseQueryString(request.Address.Query);
            // The signed text is the timestamp, a line break and the secret, with the secret as
            // the key as well. Parsing the query has already undone the URL escaping of the Base64
            // text.
            Assert.Equal(Convert.ToBase64String(ErrorHandler.GetHmac($"{query["timestamp"]}\nsecret", "secret")), query["sign"]);
            string? report = (string?)JsonNode.Parse(request.Body)!["text"]!["content"];
            Assert.Matches(@"(?s)^Version : [\d.]+-\d\d\n.*Content : .*too slow\n", report);
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_file_log_exists_only_in_a_build_that_asks_for_it(bool isOn)
    {
        using var game = HeadlessGame.StartEmpty();
        // Set before the logger is added, so the logger finds the switch in place.
        DeployOption.Switches.Value = new BuildSwitches { FileLogger = isOn };
        Scene.Root.Add<FileLogger>();

        game.MoveCalendar(TimeSpan.FromDays(1));
        Log.Warning("careful");
        game.Frames();

        Assert.Equal(isOn, Directory.Exists(LocalCacheHelper.GetFullPath("CarromLog")));
        // The calendar has moved on a day, yet the file keeps the date on which the logger was
        // added. Without a file the text is null and the check below gives false.
        string? log = LocalCacheHelper.Get("CarromLog/CarromLog_20250115.txt", bytes => bytes.GetString());
        Assert.Equal(isOn, log?.Contains("[MSG]:careful--\n[station]:-[LogType]:Warning") == true);
    }

    [Fact]
    public void A_start_up_report_is_signed_over_its_joined_steps()
    {
        using var game = HeadlessGame.StartEmpty();
        var step = new StartupLogBuilder().SetStatus(StartupLogStatus.LOGIN_SCENE).Build();

        var body = StartupLogger.GetJsonBody([step, step]).FromJson<StartupLogReq>()!;

        // The hash covers the encoded entries joined by "|", so their order and encoding are part
        // of the signature.
        Assert.Equal(Utility.md5($"{body.Content[0]}|{body.Content[1]}"), body.Sign);
        Assert.Contains("\"Status\":10,\"Code\":0,\"Msg\":\"\",\"StartDate\":20250115,\"StartTime\":1200", body.Content[0].DecodeBase64());
        // With no steps there is no body at all, not an empty one.
        Assert.Null(StartupLogger.GetJsonBody([]));
    }

    private sealed class RecordingTransport : HttpMessageHandler, IWebTransport
    {
        public List<(Uri Address, Stream Body)> Requests { get; } = [];

        public HttpMessageHandler Handler => this;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The body is copied while the request is alive, so it can be read after the request
            // is disposed. The stream is read from start to end once; a second reader would have
            // to rewind it.
            Requests.Add((request.RequestUri!, new MemoryStream(await request.Content!.ReadAsByteArrayAsync(cancellationToken))));
            return new HttpResponseMessage();
        }
    }
}
