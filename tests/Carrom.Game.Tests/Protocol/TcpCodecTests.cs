/*
 * Checks the TCP frame format in both directions: encoding against fixed bytes, decoding through
 * the event that hands out finished messages. The constructor subscribes a recorder, so a test
 * feeds chunks to Decode and then looks at the recorded list. Decode returns 0 when the stream is
 * fine so far and -1 when it is corrupt, and it keeps an unfinished frame for the next call.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Carrom.Game.Protocol;

using static Carrom.Game.Tests.Protocol.TestLimits;

namespace Carrom.Game.Tests.Protocol;

public sealed class TcpCodecTests
{
    // The AES-128 example of FIPS 197, and a block of zeros under the same key.
    private const string PlainBlock = "00112233445566778899AABBCCDDEEFF";
    private const string CipherBlock = "69C4E0D86A7B0430D8CDB78070B4C55A";
    private const string CipherZeros = "C6A13B37878F5B826F4F8162A1C8D879";
    private static readonly byte[] Key = Convert.FromHexString("000102030405060708090A0B0C0D0E0F");

    /// <summary>
    /// xUnit creates a new instance for each test case, so codec and recorded messages start empty
    /// every time.
    /// </summary>
    private readonly TcpCodec _codec = new(Key, Unbounded);
    private readonly List<(uint Number, string Body)> _decoded = [];

    public TcpCodecTests() => _codec.OnMessageDecoded += (body, number) => _decoded.Add((number, Convert.ToHexString(body.Span)));

    /// <summary>
    /// The head holds flags, plain length (only when encrypted), session id and message number,
    /// each a varint: 128 is 80 01 and uint.MaxValue is FF FF FF FF 0F. Encryption pads with zeros
    /// and always adds some, so a body of 16 bytes gets a whole extra block and an empty one
    /// becomes a single block. The plain length tells the decoder where to cut.
    /// </summary>
    [Theory]
    [InlineData(5u, PlainBlock, 1, 1u, true, true, "2E 10 01 05" + CipherBlock + CipherZeros)]
    [InlineData(5u, "00000000", 1, 1u, true, true, "2E 04 01 05" + CipherZeros)]
    [InlineData(5u, "", 2, 1u, false, true, "32 00 01 05" + CipherZeros)]
    [InlineData(0x80000000, "AB", 4, uint.MaxValue, false, false, "A001 FFFFFFFF0F 8080808008 AB")]
    [InlineData(128u, PlainBlock + "01020304050607", 3, 127u, false, false, "20 7F 8001" + PlainBlock + "01020304050607")]
    public void FramesFollowTheFormatBothWays(uint number, string body, int type, uint session, bool echo, bool encrypt, string expected)
    {
        var frame = Frames.Around(expected);

        Assert.Equal(frame, _codec.Encode(number, NetworkBuffer.CopyOf(Convert.FromHexString(body)), type, session, echo, encrypt));
        Assert.Equal(0, Decode(frame));
        Assert.Equal([(number, body)], _decoded);
    }

    [Fact]
    public void ABodyOf24BytesIsCompressedAndThenEncrypted()
    {
        var body = "twenty-four bytes long.."u8.ToArray();

        var frame = _codec.Encode(5, NetworkBuffer.CopyOf(body), TcpPack.MSG_REQUEST, 1, waitEcho: false, encrypt: true);

        var compressedLength = frame[11];
        // A compressed frame carries two lengths, first the compressed and then the plain one,
        // here 24. The 23-byte body in the test above is sent uncompressed.
        Assert.Equal([0x2B, compressedLength, 24, 1, 5], frame[10..15]);
        using var aes = Aes.Create();
        aes.Key = Key;
        // Decrypts without the codec, so that encoder and decoder cannot agree on a shared
        // mistake. The zero padding is no standard mode, so it is cut off by the compressed
        // length.
        var compressed = aes.DecryptEcb(frame[15..], PaddingMode.None)[..compressedLength];
        var inflated = new MemoryStream();
        new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress).CopyTo(inflated);
        Assert.Equal(body, inflated.ToArray());
        Decode(frame);
        Assert.Equal([(5u, Convert.ToHexString(body))], _decoded);
    }

    [Fact]
    public void FramesSplitAtAnyByteArriveOnceAndInOrder()
    {
        // The last one announces XXTEA, so it has no plain length and its body is passed on as it came.
        byte[] stream = [.. Frames.Plain(1, "AA"), .. Frames.Around("2E 10 01 02" + CipherBlock), .. Frames.Around("42 01 03 BBCC")];

        // Both ends are included, so one chunk is empty in the first and last round. The same
        // codec serves all rounds, so bytes left over from one would spoil the next.
        for (var split = 0; split <= stream.Length; split++)
        {
            _decoded.Clear();
            Assert.Equal((0, 0), (Decode(stream[..split]), Decode(stream[split..])));
            Assert.Equal([(1u, "AA"), (2u, PlainBlock), (3u, "BBCC")], _decoded);
            Assert.Equal(0, _codec.RemainingBytes());
        }
    }

    /// <summary>
    /// The last two hold varints that do not end in time: 80 announces another byte where the frame
    /// stops, and five bytes of 80 are more than a 32-bit number can have.
    /// </summary>
    public static TheoryData<byte[]> CorruptStreams =>
    [
        Convert.FromHexString("01030000000D00"),
        Convert.FromHexString("00020000000D00"),
        Convert.FromHexString("00030200000000"),
        Convert.FromHexString("0003FFFFFFFF00"),
        Convert.FromHexString("00030000000900"),
        Frames.WithWrongChecksum(Frames.Plain(2, "BB")),
        Frames.Around(""),
        Frames.Around("20 01 80"),
        Frames.Around("20 8080808080 01 05"),
    ];

    [Theory]
    [MemberData(nameof(CorruptStreams))]
    public void ACorruptFrameIsRefusedAfterTheFramesBeforeIt(byte[] corrupt)
    {
        Assert.Equal(-1, Decode([.. Frames.Plain(1, "AA"), .. corrupt]));
        Assert.Equal([(1u, "AA")], _decoded);
    }

    [Fact]
    public void RandomContentUnderAValidChecksumIsDeliveredOrRefusedCleanly()
    {
        // The fixed seed makes a failure repeatable. Contents have 0 to 39 bytes, and each run
        // gets a new codec, so a refused frame cannot affect the next.
        var random = new Random(1);
        for (var run = 0; run < 2000; run++)
        {
            var content = new byte[random.Next(40)];
            random.NextBytes(content);
            var frame = Frames.Around(Convert.ToHexString(content));

            var error = Record.Exception(() => new TcpCodec(Key, Unbounded).Decode(frame, frame.Length));

            Assert.True(error is null or InvalidDataException, $"{Convert.ToHexString(content)}: {error}");
        }
    }

    /// <summary>
    /// Bytes past the sixteenth are XORed onto the key from its start: 00 with F0 gives F0, 01 with
    /// 01 gives 00, and the rest stays.
    /// </summary>
    [Fact]
    public void LongKeyMaterialIsFoldedIntoTheKey() =>
        Assert.Equal([0xF0, 0x00, .. Key[2..]], TcpCodec.GenerateKey([.. Key, 0xF0, 0x01]));

    private int Decode(byte[] chunk) => _codec.Decode(chunk, chunk.Length);
}
