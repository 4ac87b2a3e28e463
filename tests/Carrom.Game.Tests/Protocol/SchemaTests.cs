/*
 * Pins the generated protobuf classes to the wire and JSON formats. One test counts messages and
 * fields per schema file through reflection, one compares serialized bytes with hand-written hex,
 * and one sends level data through the JSON parser and formatter and back. A change to a field's
 * number, type or name can break peers or stored data even though the code still compiles.
 */
using Carrom.Game.Protocol;
using Carrom.Messages.CarromMatch;
using Carrom.Messages.Hall;
using Carrom.Messages.PeakLevels;
using Carrom.Messages.PeakShot;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Carrom.Game.Tests.Protocol;

public sealed class SchemaTests
{
    [Theory]
    [InlineData("hall_base.proto", "hall.base", 23, 179)]
    [InlineData("game_base.proto", "game.base", 59, 201)]
    [InlineData("CarromProto.proto", "game.carrom", 50, 211)]
    [InlineData("FriendProto.proto", "game.carrom", 12, 52)]
    [InlineData("Friend.proto", "game.friend", 16, 63)]
    [InlineData("game_busi.proto", "game.busi", 33, 123)]
    [InlineData("PassProto.proto", "game.pass", 25, 87)]
    [InlineData("TreasureBox.proto", "game.treasurebox", 15, 40)]
    [InlineData("Diamonds.proto", "game.diamonds", 10, 28)]
    [InlineData("PeakShot.proto", "game.busi.peakshot", 21, 77)]
    [InlineData("peakproto.proto", "carrom.peak", 9, 26)]
    [InlineData("FreeTask.proto", "game.freetask", 17, 67)]
    [InlineData("TaskTree.proto", "game.tasktree", 15, 48)]
    [InlineData("log_game.proto", "game.log", 10, 46)]
    public void EveryFileHoldsAllItsMessagesAndFields(string name, string package, int messages, int fields)
    {
        // Message classes have a Descriptor property too, but of another type, so OfType keeps
        // only those that describe a whole file. The lookup goes by file name because two files
        // share the package game.carrom. Single fails if the file is missing or appears twice.
        var file = typeof(HttpResp).Assembly.GetExportedTypes()
            .Select(type => type.GetProperty("Descriptor")?.GetValue(null))
            .OfType<FileDescriptor>()
            .Single(descriptor => descriptor.Name == name);

        Assert.Equal(package, file.Package);
        // MessageTypes holds top-level messages only, so nested ones count neither here nor in the
        // field sum.
        Assert.Equal(messages, file.MessageTypes.Count);
        Assert.Equal(fields, file.MessageTypes.Sum(message => message.Fields.InDeclarationOrder().Count));
    }

    /// <summary>
    /// The first two cases differ in presence: HttpResp writes a zero Code that was set,
    /// StrikerShootResp leaves it out. Repeated numbers are packed: 4A is field 9, 03 the byte
    /// count, and 300 becomes AC 02. A negative X takes ten bytes. The last case reads a field 15
    /// (78 05) and must write it out again.
    /// </summary>
    [Fact]
    public void MessagesEncodeToTheBytesThatPeersAndCachesExpect()
    {
        (IMessage Message, string Hex)[] cases =
        [
            (new HttpResp { Code = 0 }, "0800"),
            (new StrikerShootResp { Code = 0 }, ""),
            (new PuckResult { Puckid = 11, Active = true, Position = new() }, "080B" + "1001" + "1A00"),
            (new SyncCarromNotify { BackPucks = { 2, 300 } }, "4A03" + "02" + "AC02"),
            (new Position { X = -1 }, "08" + "FFFFFFFFFFFFFFFFFF01"),
            (new PeakShotLevelConfigList { LevelConfig = { new PeakShotLevelConfig { Level = 7 } } }, "1A02" + "0807"),
            (Position.Parser.ParseFrom(Convert.FromHexString("0801" + "7805")), "0801" + "7805"),
        ];

        foreach (var (message, hex) in cases)
        {
            var buffer = ProtoMessageSerializeHelper.SerializeToNetworkBuffer(message);
            // The whole backing array is compared, so a buffer with spare bytes at its end would
            // fail even if its Length were right.
            Assert.Equal((hex, hex.Length / 2), (Convert.ToHexString(buffer.Buffer), buffer.Length));
        }
    }

    [Fact]
    public void TheLevelDataFileKeepsItsJsonNames()
    {
        const string json = """
            {"version":1,"updatetime":"99","levelConfigList":{"levelConfig":[
            {"starAward":[{"award":[{"type":1001,"count":"5","additinalData":"AQ=="}]}],"costArr":[{"tryCostType":1}]}]}}
            """;

        var written = JsonFormatter.Default.Format(PeakShotDataWapper.Parser.ParseJson(json));

        // The formatter puts spaces between tokens and the literal has a line break, so both are
        // removed before comparing. Names such as additinalData are part of the format as they are
        // spelt.
        Assert.Equal(json.ReplaceLineEndings(""), written.Replace(" ", ""));
    }
}
