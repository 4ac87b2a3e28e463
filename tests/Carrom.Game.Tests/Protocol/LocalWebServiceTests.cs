/*
 * Tests the accounts, backups and feedback of LocalWebService, called in place or through a
 * loopback web server. The nested Player logs in when it is created and then sends its account
 * headers with its service calls. A backup takes three steps in order: ask for addresses, upload
 * to one of them, then register the other. Restarts and losses are played by making another
 * service over the same folder or by spoiling its files.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using Carrom.Game.Protocol;
using Carrom.Platform;

namespace Carrom.Game.Tests.Protocol;

public sealed class LocalWebServiceTests
{
    /// <summary>
    /// The same steps run against the service's own root and over a real HTTP connection to the
    /// same service.
    /// </summary>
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
        // Uploaded but not yet registered, so the download that follows must still give the first
        // backup.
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

        // A second service over the same folder knows only what the first one wrote to disk.
        using var restarted = new LoopbackWebServer(new LocalWebService(rig.Game.Folders.Services).Answer);

        // The same OpenID has to lead back to the same account, although this login starts without
        // the earlier headers.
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
        // An uploaded file that its owner has not registered yet, which the stranger now tries to
        // claim and to overwrite.
        var pending = owner.Upload("newer");

        Assert.Equal(LocalWebService.NoBackupCode, (int)stranger.Get()["Code"]!);
        Assert.Equal(LocalWebService.InvalidRequestCode, stranger.Register(pending));
        Assert.Null(rig.Await(new WebCall(pending + "?signature=guess", "PUT") { Body = [1] }.Send()));
        // The stranger now names the owner's id but still sends the stranger's key, so the answer
        // changes from a missing backup to a wrong key.
        stranger.Headers["UserId"] = owner.Headers["UserId"];
        Assert.Equal(LocalWebService.WrongAccountKeyCode, (int)stranger.Get()["Code"]!);
        Assert.Equal(LocalWebService.WrongAccountKeyCode, stranger.Register(pending));
        Assert.Equal("saved", owner.Download());
    }

    /// <summary>
    /// The texts steer the test as well as name its cases: it looks for "who" at the start, for
    /// "login" and for "and who owns". Rewording a row can change which files are lost and what is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData("the account list")]
    [InlineData("the account list and who owns each id")]
    [InlineData("who owns each id, and after a login the account list")]
    [InlineData("who owns each id, and after a lookup of a backup the account list")]
    public void An_account_id_is_never_given_twice_when_the_services_lose_their_accounts(string lost)
    {
        using var rig = new ProtocolRig();
        string services = rig.Game.Folders.Services;
        var asha = new Player(rig, LocalWebService.Root, "asha");
        asha.Register(asha.Upload("asha's"));
        // Ravi logs in after asha, which makes him the last login that is checked further down.
        int ravi = new Player(rig, LocalWebService.Root, "ravi").UserId;

        // A third player's folder on this device, whose account the service never saw.
        int folderOnly = ravi + 5;
        // The second argument supplies the ids of the folders on the device. If ravi has id 12,
        // the folder is 17, and a new id must be above that.
        var service = new LocalWebService(services, () => [folderOnly]);
        bool isOwnersFirst = lost.StartsWith("who", StringComparison.Ordinal);
        if (isOwnersFirst)
        {
            // Who owns each id is lost first, and a login or any other request in between writes it again.
            Lose("account-owners.json");
            if (lost.Contains("login", StringComparison.Ordinal))
            {
                using var between = new LoopbackWebServer(service.Answer);
                // The account list is still there, so ravi keeps his id.
                Assert.Equal(ravi, new Player(rig, between.Root, "ravi").UserId);
            }
            else
            {
                Assert.Equal(0, (int)asha.Get()["Code"]!);
            }
        }

        // When the owners were lost first they have had the chance to be written again, so only
        // the account list goes now.
        foreach (string file in lost.Contains("and who owns", StringComparison.Ordinal) ? ["accounts.json", "account-owners.json"] : (string[])["accounts.json"])
        {
            Lose(file);
        }

        // The login made last is still known, for a device that lost its login identity too.
        Assert.Equal(lost.Contains("and who owns", StringComparison.Ordinal) ? null : "ravi", service.LastLogin());

        using var restarted = new LoopbackWebServer(service.Answer);
        // Ravi comes back before asha, the reverse of the first time, so ids handed out afresh in
        // order of login could give him hers.
        var raviAgain = new Player(rig, restarted.Root, "ravi");
        var ashaAgain = new Player(rig, restarted.Root, "asha");
        var newcomer = new Player(rig, restarted.Root, "meera");

        int[] ids = [raviAgain.UserId, ashaAgain.UserId, newcomer.UserId];
        Assert.Equal(ids.Length, ids.Distinct().Count());
        // Asha's old id may go to asha herself and to no other player.
        Assert.DoesNotContain(asha.UserId, ids.Where(id => id != ashaAgain.UserId));
        Assert.True(newcomer.UserId > folderOnly, $"{newcomer.UserId} is not above the folders' ids");
        // Ravi never registered a backup, so finding one would mean he had been given another
        // player's account.
        Assert.Equal(LocalWebService.NoBackupCode, (int)raviAgain.Get()["Code"]!);
        if (lost == "the account list" || isOwnersFirst)
        {
            // Who owned each id outlives the list, so both come back to their own accounts and asha to her backup.
            Assert.Equal((ravi, asha.UserId, "asha's"), (raviAgain.UserId, ashaAgain.UserId, ashaAgain.Download()));
        }
        else
        {
            // With both files lost nobody can be recognised, so all three ids must be new and
            // above the folder's.
            Assert.True(ids.Min() > folderOnly, $"{ids.Min()} is not above the folders' ids");
        }

        void Lose(string file)
        {
            // A lone bracket is broken JSON, and the previous generation is emptied too, so the
            // service cannot fall back on it.
            File.WriteAllText(Path.Combine(services, file), "[");
            File.WriteAllText(SafeFile.PreviousGeneration(Path.Combine(services, file)), "");
        }
    }

    // On a thread of its own, since a wait on the pipe would never end.
    [Fact]
    public async Task Feedback_sets_a_pipe_in_the_place_of_its_file_aside_rather_than_wait_on_it() => await Task.Run(() =>
        {
            using var rig = new ProtocolRig();
            var service = rig.LocalService;
            // The folder has to exist before a pipe can be made in it. The command mkfifo belongs
            // to Unix systems.
            Directory.CreateDirectory(Path.GetDirectoryName(service.FeedbackFile)!);
            using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", service.FeedbackFile))
            {
                mkfifo.WaitForExit();
            }

            // The first message meets the pipe, and the second must be added to the ordinary file
            // that took its place.
            foreach (string message in (string[])["Hi", "Again"])
            {
                var request = new HttpRequestMessage(HttpMethod.Post, LocalWebService.Root + "api/Feedback/Add")
                {
                    Content = new StringContent($$"""{"Message":"{{message}}"}"""),
                };
                Assert.True(service.Answer(request).IsSuccessStatusCode);
            }

            Assert.Equal(["""{"Message":"Hi"}""", """{"Message":"Again"}"""], File.ReadAllLines(service.FeedbackFile));
            // Exactly one entry set aside shows that the second message did not move the new file
            // away as well.
            Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(service.FeedbackFile)!), SafeFile.IsSetAside);
        });

    private sealed class Player
    {
        private readonly ProtocolRig _rig;
        private readonly string _root;

        /// <summary>
        /// The rig and root must be set before Call uses them. The login itself goes out with the
        /// content type alone, since the id and key come from its reply.
        /// </summary>
        public Player(ProtocolRig rig, string root, string openId)
        {
            (_rig, _root) = (rig, root);
            // Three dollar signs make three braces insert a value, so the two closing braces of
            // the JSON stay plain text.
            var login = $$$"""{"OAuthInfo":{"OpenID":"{{{openId}}}","AccessToken":"t"}}""";
            var user = Call("POST", "login/authorize", login)["Data"]!["UserInfo"]!;
            Headers["UserId"] = $"{user["ID"]}";
            Headers["UserIdKey"] = $"{user["UserIdKey"]}";
        }

        public Dictionary<string, string> Headers { get; } = new() { ["Content-Type"] = "application/json" };

        /// <summary>
        /// Read from the header each time, so it follows a test that changes the header.
        /// </summary>
        public int UserId => int.Parse(Headers["UserId"], System.Globalization.CultureInfo.InvariantCulture);

        public JsonNode Get() => Call("GET", "api/backup/get?BusinessId=7");

        /// <summary>The text in the stored archive.</summary>
        public string Download()
        {
            // Asks for the current address first, so it returns the registered backup and not
            // merely the latest upload.
            var reply = _rig.Await(new WebCall($"{Get()["Data"]!["FileUrl"]}", "GET").Send())!;
            using var archive = new ZipArchive(new MemoryStream(reply.Bytes));
            using var entry = new StreamReader(archive.Entries.Single().Open());
            return entry.ReadToEnd();
        }

        /// <summary>Uploads an archive of the text, and returns the address of the uploaded file.</summary>
        public string Upload(string content)
        {
            // The reply holds two addresses: UploadUrl takes the file, and FileUrl is the one to
            // register and later download.
            var addresses = Call("POST", "api/backup/applyuploadurl", """{ "BusinessId" : 7 }""")["Data"]!;
            Assert.NotNull(_rig.Await(new WebCall($"{addresses["UploadUrl"]}", "PUT") { Body = Archive(content) }.Send()));
            return $"{addresses["FileUrl"]}";
        }

        /// <summary>
        /// Returns the code from the reply, where 0 means that the backup now counts.
        /// </summary>
        public int Register(string fileUrl) =>
            (int)Call("POST", "api/backup/set", $$"""{"BusinessId":7,"FileUrl":"{{fileUrl}}"}""")["Code"]!;

        private static byte[] Archive(string content)
        {
            using var bytes = new MemoryStream();
            // The writer closes before the archive, which then writes its directory and closes the
            // memory stream. ToArray still works on a closed memory stream.
            using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
            using (var entry = new StreamWriter(archive.CreateEntry("progress").Open()))
            {
                entry.Write(content);
            }

            return bytes.ToArray();
        }

        private JsonNode Call(string method, string path, string? json = null)
        {
            // The live headers are used, so a changed UserId takes effect on the next call.
            var call = new WebCall(_root + path, method) { Headers = Headers, Body = json is null ? null : Encoding.UTF8.GetBytes(json) };
            // Refusals come back as a code inside the JSON. A call with no reply at all breaks the
            // test here.
            return JsonNode.Parse(_rig.Await(call.Send())!.Text)!;
        }
    }
}
