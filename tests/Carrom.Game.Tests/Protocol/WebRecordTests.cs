/*
 * Checks the exact text of records sent to web services: signatures, field names, time units and
 * the upload query. The record tests start a game at a fixed time, which makes timestamps and the
 * signatures over them predictable. The upload test uses a loopback server instead and waits for
 * the callback.
 */
using System.Security.Cryptography;
using Carrom.Game.Protocol;

namespace Carrom.Game.Tests.Protocol;

public sealed class WebRecordTests
{
    /// <summary>
    /// The 250 ms past the full second tell the units apart: 1700000000 is seconds, 1700000000250
    /// milliseconds, and 250 the millisecond part alone.
    /// </summary>
    private static readonly DateTimeOffset Now = DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_250);

    [Fact]
    public void AnActivityRequestIsSignedOverItsIdUserAndMillisecondPart()
    {
        using var game = HeadlessGame.StartEmpty(new GameOptions { StartTime = Now, Settings = """{ "services.activitySalt": "salt" }""" });

        var json = AdRewardedActivity.GetActAward("a+b", actId: 184);

        // Activity id, user id (0 without a login), millisecond part and the salt from the
        // settings. Token and device are sent but not signed, and the plus sign in the token must
        // not be escaped in the JSON.
        var sign = Md5("184|0|250|salt");
        var device = GlobalInfo.Instance.deviceid;
        Assert.Equal(
            $$"""{"GameCode":"zntk","ActId":184,"Sign":"{{sign}}","Device":"{{device}}","UserId":0,"Time":250,"Token":"a+b"}""",
            json);
    }

    [Fact]
    public void AnInstallReportIsSignedOverItsFieldsInNameOrder()
    {
        using var game = HeadlessGame.StartEmpty(new GameOptions { StartTime = Now });

        var report = InstallReferrerInfo.Build(referrer: null, installBeginTimestamp: 7, referrerClickTimestamp: null);

        // Absent values keep their places between the bars: an empty one and a 0 stand between 7
        // and the time, which is in full milliseconds here.
        Assert.Equal(Md5($"{report.ClientInfo.ToJson()}|7||0|1700000000250"), report.Sign);
    }

    [Fact]
    public void FeedbackOfAPlayerWithoutAnAccountComesFromUserMinusOne()
    {
        using var game = HeadlessGame.StartEmpty(new GameOptions { StartTime = Now });

        var json = new FeedbackInfo("नमस्ते").ToJson();

        // Without an account the user is -1 here, whereas the activity request sends 0. The fields
        // between the asserted start and end are not compared, apart from the timestamp in
        // seconds.
        Assert.StartsWith("""{"AppID":2881016,"UserID":-1,"Scorce":0,""", json);
        Assert.Contains("\"LoaclTimestamp\":1700000000,", json);
        Assert.EndsWith("""
            "NetworkType":20,"Message":"नमस्ते","MessageType":1,"ExtendContent":"","LocalSender":0}
            """, json);
    }

    /// <summary>
    /// Unlike a login, an empty envelope succeeds, with code 0 and an empty key. An error code is
    /// passed on without upload info, and a reply that is not JSON gives -1.
    /// </summary>
    [Theory]
    [InlineData("""{"Data":{"FileKey":"key"}}""", true, 0, "key")]
    [InlineData("{}", true, 0, "")]
    [InlineData("""{"StatusCode":10000}""", false, 10000, null)]
    [InlineData("no envelope", false, -1, null)]
    public void AnUploadRequestCompletesWithTheEnvelopesOutcome(string reply, bool success, int code, string? fileKey)
    {
        string? query = null;
        using var server = new LoopbackWebServer(request =>
        {
            query = request.RequestUri!.Query;
            return new HttpResponseMessage { Content = new StringContent(reply) };
        });
        using var rig = new ProtocolRig(ProtocolRig.Host("fileService", server.Root));
        (bool, int, string?)? outcome = null;

        FileUploadMgr.GetInstance()
            .RequestGenerateUploadInfo("a/b", "wav", "v", "1", (ok, status, info) => outcome = (ok, status, info?.FileKey));
        rig.RunUntil(() => outcome is not null);

        Assert.Equal((success, code, fileKey), outcome);
        // The query is compared as text, so parameter order counts and the slash in the path must
        // stay unescaped.
        Assert.Equal("?BucketName=carrom&Path=a/b&Suffix=wav&FilenamePrefix=v&CustomGuid=1", query);
    }

    private static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(text.ToBytes()));
}
