using System.Text;
using System.Text.Json.Nodes;
using Carrom.Game.Protocol;
using Carrom.Platform;

namespace Carrom.Game.Tests.Protocol;

public sealed class LocalWebServiceTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABackupReplacesTheLastOneOnlyOnceItIsRegistered(bool overTheNetwork)
    {
        using var rig = new ProtocolRig();
        using var server = new LoopbackWebServer(rig.LocalService.Answer);
        var player = new Player(rig, overTheNetwork ? server.Root : LocalWebService.Root, "asha");
        Assert.Equal(LocalWebService.NoBackupCode, (int)player.Get()["Code"]!);

        Assert.Equal(0, player.Register(player.Upload("first")));
        var second = player.Upload("second");
        Assert.Equal("first", player.Download());

        Assert.Equal(0, player.Register(second));
        Assert.Equal("second", player.Download());
    }

    [Fact]
    public void ANewLoginFindsItsBackupAfterARestartAndNoKeyIsStored()
    {
        using var rig = new ProtocolRig();
        var player = new Player(rig, LocalWebService.Root, "asha");
        player.Register(player.Upload("saved"));

        using var restarted = new LoopbackWebServer(new LocalWebService(rig.Game.Folders.Services).Answer);

        Assert.Equal("saved", new Player(rig, restarted.Root, "asha").Download());
        Assert.DoesNotContain(player.Headers["UserIdKey"], File.ReadAllText(Path.Combine(rig.Game.Folders.Services, "accounts.json")));
    }

    [Fact]
    public void NobodyReadsOrWritesTheBackupOfAnother()
    {
        using var rig = new ProtocolRig();
        var owner = new Player(rig, LocalWebService.Root, "asha");
        var stranger = new Player(rig, LocalWebService.Root, "ravi");
        owner.Register(owner.Upload("saved"));
        var pending = owner.Upload("newer");

        Assert.Equal(LocalWebService.NoBackupCode, (int)stranger.Get()["Code"]!);
        Assert.Equal(LocalWebService.InvalidRequestCode, stranger.Register(pending));
        Assert.Null(rig.Await(new WebCall(pending + "?signature=guess", "PUT") { Body = [1] }.Send()));
        stranger.Headers["UserId"] = owner.Headers["UserId"];
        Assert.Equal(LocalWebService.WrongAccountKeyCode, (int)stranger.Get()["Code"]!);
        Assert.Equal(LocalWebService.WrongAccountKeyCode, stranger.Register(pending));
        Assert.Equal("saved", owner.Download());
    }

    private sealed class Player
    {
        private readonly ProtocolRig _rig;
        private readonly string _root;

        public Player(ProtocolRig rig, string root, string openId)
        {
            (_rig, _root) = (rig, root);
            var login = $$$"""{"OAuthInfo":{"OpenID":"{{{openId}}}","AccessToken":"t"}}""";
            var user = Call("POST", "login/authorize", login)["Data"]!["UserInfo"]!;
            Headers["UserId"] = $"{user["ID"]}";
            Headers["UserIdKey"] = $"{user["UserIdKey"]}";
        }

        public Dictionary<string, string> Headers { get; } = new() { ["Content-Type"] = "application/json" };

        public JsonNode Get() => Call("GET", "api/backup/get?BusinessId=7");

        public string Download() => _rig.Await(new WebCall($"{Get()["Data"]!["FileUrl"]}", "GET").Send())!.Text;

        /// <summary>Returns the address of the uploaded file.</summary>
        public string Upload(string content)
        {
            var addresses = Call("POST", "api/backup/applyuploadurl", """{ "BusinessId" : 7 }""")["Data"]!;
            Assert.NotNull(_rig.Await(new WebCall($"{addresses["UploadUrl"]}", "PUT") { Body = Encoding.UTF8.GetBytes(content) }.Send()));
            return $"{addresses["FileUrl"]}";
        }

        public int Register(string fileUrl) =>
            (int)Call("POST", "api/backup/set", $$"""{"BusinessId":7,"FileUrl":"{{fileUrl}}"}""")["Code"]!;

        private JsonNode Call(string method, string path, string? json = null)
        {
            var call = new WebCall(_root + path, method) { Headers = Headers, Body = json is null ? null : Encoding.UTF8.GetBytes(json) };
            return JsonNode.Parse(_rig.Await(call.Send())!.Text)!;
        }
    }
}
