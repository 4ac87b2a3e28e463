/*
 * Checks the social login from request to stored account. LogIn sends the request and pumps frames
 * until the completion event arrives; the tests then look at its result, at GlobalInfo and at what
 * the server received. The account host comes from the rig's settings, so the web server has to
 * exist before the rig; without that setting a local service answers instead.
 */
using System.Net;
using System.Text.Json.Nodes;
using Carrom.Game.Protocol;

namespace Carrom.Game.Tests.Protocol;

public sealed class UserSdkMgrTests
{
    /// <summary>
    /// A missing StatusCode counts as 0, so the first row succeeds. A nonzero one is reported as
    /// the code even if an account comes with it. Replies without an account or without readable
    /// JSON give -1, and so does HTTP 500, where the 5 in the body is ignored.
    /// </summary>
    [Theory]
    [InlineData(200, """{"Data":{"UserInfo":{"ID":42,"UserIdKey":"the-key"}}}""", true, 0)]
    [InlineData(200, """{"StatusCode":5,"Data":{"UserInfo":{"ID":42,"UserIdKey":"the-key"}}}""", false, 5)]
    [InlineData(200, """{"StatusCode":0,"Data":{"UserInfo":{}}}""", false, -1)]
    [InlineData(200, "{}", false, -1)]
    [InlineData(200, "<html>Sign in to this network</html>", false, -1)]
    [InlineData(200, "", false, -1)]
    [InlineData(500, """{"StatusCode":5}""", false, -1)]
    public void OnlyAReplyWithAnAccountLogsIn(int status, string reply, bool success, int code)
    {
        using var server = new LoopbackWebServer(_ => new((HttpStatusCode)status) { Content = new StringContent(reply) });
        using var rig = new ProtocolRig(ProtocolRig.Host("account", server.Root));

        Assert.Equal((success, code), LogIn(rig));

        var info = GlobalInfo.Instance;
        // A failed login must leave the account fields at their initial values, even when the
        // reply carried an account, as in the second row.
        Assert.Equal(success ? (42, "the-key", true) : (0, "", false), (info.UserId, info.UserIdKey, info.IsFacebookLogin));
        Assert.DoesNotContain(rig.Logged, line => line.Contains("the-key"));
    }

    [Fact]
    public void TheRequestCarriesTheLoginAndOnlyEncipheredIdsInItsBody()
    {
        HttpRequestMessage? received = null;
        using var server = new LoopbackWebServer(request =>
        {
            received = request;
            // The empty reply makes the login fail, which does not matter here. The request is
            // stored before the reply goes out, so it is there once LogIn returns.
            return new HttpResponseMessage();
        });
        using var rig = new ProtocolRig(ProtocolRig.Host("account", server.Root));

        LogIn(rig);

        var info = GlobalInfo.Instance;
        var body = JsonNode.Parse(received!.Content!.ReadAsStream())!;
        Assert.Equal("POST /login/authorize", $"{received.Method} {received.RequestUri!.AbsolutePath}");
        // The hardware id travels as it is in this header, while the body may hold only its
        // enciphered form, which the last assertion checks for each field.
        Assert.Equal([info.hardid], received.Headers.GetValues("IMEI"));
        Assert.Equal(
            """{"OpenID":"asha","AccessToken":"token","PartnerAppID":"local-social-app","UserType":50,"UserID":0}""",
            body["OAuthInfo"]!.ToJsonString());
        Assert.Equal(("2881016", info.encryptDeviceid), ((string?)body["AppID"], (string?)body["DeviceID"]));
        Assert.All(body["MobileHardInfo"]!.AsObject(), field => Assert.Equal(info.encryptHardid, (string?)field.Value));
    }

    [Fact]
    public void WithoutAHostTheLocalServiceAnswersAndCanBeMadeToFail()
    {
        using var rig = new ProtocolRig();
        rig.LocalService.FailsWhen = _ => true;
        Assert.Equal((false, -1), LogIn(rig));

        // The restart gives a fresh local service on which FailsWhen is not set, so the same login
        // now succeeds.
        rig.Restart();

        Assert.Equal((true, 0), LogIn(rig));
        Assert.NotEqual(0, GlobalInfo.Instance.UserId);
    }

    private static (bool Success, int Code) LogIn(ProtocolRig rig)
    {
        var results = new List<(bool, int)>();
        // The listener is added before the request, so that a completion cannot be missed. Single
        // also fails if the event has fired twice by then.
        ZariEventCenter.GetInstance()
            .AddListener<bool, int>(E_ON_USER_SDK_REQ_FACEBOOK_LOGIN_COMPLETED, (success, code) => results.Add((success, code)));
        UserSdkMgr.GetInstance().RequestFbLogin("asha", "token");
        rig.RunUntil(() => results.Count > 0);
        return results.Single();
    }
}
