using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Carrom.Game.Protocol;

/// <summary>Builds the frames of one connection and cuts its received bytes back into message bodies.</summary>
/// <remarks>
/// A frame is 00 03, its whole length and its CRC-32 (both big-endian), a <see cref="TcpPack"/> and the body.
/// Encoding is safe from any thread; only one thread at a time may decode.
/// </remarks>
public sealed class TcpCodec
{
    public const int MSG_HEAD_SIZE_V2 = 6;
    public const byte PROTO_VERSION_3 = 3;
    public const int MSG_SIZE_EXCEPTION = 1 << 25;
    public const int MCCODEC_COMPRESS_START = 24;

    /// <summary>What <see cref="Decode"/> returns for a stream that cannot be read on.</summary>
    public const int Corrupt = -1;

    private const int LengthOffset = 2;
    private const int ChecksumOffset = MSG_HEAD_SIZE_V2;
    private const int SubHeaderOffset = ChecksumOffset + sizeof(uint);
    private const int AesBlockBytes = 16;

    private readonly MemoryStream _received = new();
    private readonly BinaryReader _reader;
    private readonly byte[] _keyArray;
    private readonly InputLimit _bodyLimit;
    private long _streamStartPosition;

    /// <param name="bodyLimit">The most bytes that a compressed body may inflate to; a frame that states or takes more is refused.</param>
    public TcpCodec(byte[] keyMaterial, InputLimit bodyLimit)
    {
        _keyArray = keyMaterial;
        _bodyLimit = bodyLimit;
        _reader = new BinaryReader(_received);
    }

    /// <summary>Raised on the decoding thread with each body and its message number.</summary>
    public event Action<NetworkBuffer, uint>? OnMessageDecoded;

    private Span<byte> Unread => _received.GetBuffer().AsSpan((int)_streamStartPosition, (int)RemainingBytes());

    /// <summary>Folds key material of sixteen bytes or more into an AES-128 key.</summary>
    public static byte[] GenerateKey(byte[] material)
    {
        var key = material[..AesBlockBytes];
        for (var index = AesBlockBytes; index < material.Length; index++)
            key[index % AesBlockBytes] ^= material[index];
        return key;
    }

    public long RemainingBytes() => _received.Length - _streamStartPosition;

    public byte[] Encode(uint requestId, NetworkBuffer body, int msgType, uint sessionId, bool waitEcho, bool encrypt)
    {
        var pack = new TcpPack
        {
            Compress = body.Length >= MCCODEC_COMPRESS_START,
            Encrypt = encrypt,
            WaitEcho = waitEcho,
            MsgType = msgType,
            SessionID = sessionId,
            RequestID = requestId,
        };
        var packaged = Package(pack, body);

        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(stackalloc byte[SubHeaderOffset]);
        pack.SerializeToBuffer(writer);
        writer.Write(packaged.Span);

        var frame = stream.ToArray();
        frame[1] = PROTO_VERSION_3;
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(LengthOffset), frame.Length);
        BinaryPrimitives.WriteUInt32BigEndian(frame.AsSpan(ChecksumOffset), CRC32.GetCrc32(frame));
        return frame;
    }

    /// <summary>Takes the next chunk of the stream and delivers every frame that it completes.</summary>
    /// <returns>0, or <see cref="Corrupt"/>.</returns>
    /// <exception cref="InvalidDataException">A body with a valid checksum does not decrypt or inflate, or inflates past the limit.</exception>
    public int Decode(byte[] bytes, int length)
    {
        _received.Seek(0, SeekOrigin.End);
        _received.Write(bytes, 0, length);
        _streamStartPosition = 0;
        if (RemainingBytes() < MSG_HEAD_SIZE_V2)
            return 0;

        do
        {
            if (!TryReadHead(out var frameLength))
                return Corrupt;
            if (RemainingBytes() < frameLength)
                break;
            if (!TryDeliverFrame(frameLength))
                return Corrupt;
            _streamStartPosition += frameLength;
        }
        while (RemainingBytes() > MSG_HEAD_SIZE_V2);

        DropDeliveredFrames();
        return 0;
    }

    /// <summary>Compresses and then encrypts a body as the pack asks, and notes the plain lengths in the pack.</summary>
    public NetworkBuffer Package(TcpPack pack, NetworkBuffer body)
    {
        if (pack.Compress)
        {
            pack.CompressOriginaLen = (uint)body.Length;
            body = ZipHelper.Compress(body);
        }

        if (pack.Encrypt)
        {
            pack.EncryptOriginaLen = (uint)body.Length;
            body = ToAESEncrypt(body);
        }

        return body;
    }

    /// <summary>Reads a body from the received bytes and undoes <see cref="Package"/>; other ciphers than AES are passed on.</summary>
    public NetworkBuffer UnPackage(TcpPack pack, int rawLength)
    {
        var body = NetworkBuffer.Get(rawLength);
        body.Length = rawLength;
        _received.ReadExactly(body.Span);

        if (pack.IsAesEncrypted)
        {
            if (rawLength % AesBlockBytes != 0 || pack.EncryptOriginaLen > rawLength)
                throw new InvalidDataException("The encrypted body does not match its length.");
            body = NetworkBuffer.CopyOf(ToAESDecrypt(body, 0, rawLength).Span[..(int)pack.EncryptOriginaLen]);
        }

        if (!pack.Compress)
            return body;

        // Checked before any byte is inflated; the inflater holds to the limit too, whatever the frame says.
        if (_bodyLimit.IsPassedBy(pack.CompressOriginaLen))
            throw _bodyLimit.Refusal($"The body of message {pack.RequestID}");
        return ZipHelper.Decompress(body, 0, body.Length, _bodyLimit);
    }

    public NetworkBuffer ToAESEncrypt(NetworkBuffer body)
    {
        // The server expects a whole block of zeros after a body that fills its last block, which PaddingMode.Zeros leaves out.
        var padded = new byte[(body.Length / AesBlockBytes + 1) * AesBlockBytes];
        body.Span.CopyTo(padded);
        using var aes = CreateCipher();
        return NetworkBuffer.CopyOf(aes.EncryptEcb(padded, PaddingMode.None));
    }

    /// <summary>Decrypts whole blocks; the padding stays in the result.</summary>
    public NetworkBuffer ToAESDecrypt(NetworkBuffer body, int offset, int count)
    {
        using var aes = CreateCipher();
        return NetworkBuffer.CopyOf(aes.DecryptEcb(body.Buffer.AsSpan(offset, count), PaddingMode.None));
    }

    private Aes CreateCipher()
    {
        var aes = Aes.Create();
        aes.Key = GenerateKey(_keyArray);
        return aes;
    }

    private bool TryReadHead(out int frameLength)
    {
        frameLength = BinaryPrimitives.ReadInt32BigEndian(Unread[LengthOffset..]);
        return Unread is [0, PROTO_VERSION_3, ..] && frameLength is >= SubHeaderOffset and < MSG_SIZE_EXCEPTION;
    }

    private bool TryDeliverFrame(int frameLength)
    {
        if (!HasValidChecksum(Unread[..frameLength]))
            return false;

        var pack = new TcpPack();
        _received.Position = _streamStartPosition + SubHeaderOffset;
        if (pack.ParseFromArray(_reader, frameLength - SubHeaderOffset, out var bodyLength) != 0)
            return false;

        var body = UnPackage(pack, bodyLength);
        OnMessageDecoded?.Invoke(body, pack.RequestID);
        return true;
    }

    private static bool HasValidChecksum(Span<byte> frame)
    {
        var field = frame[ChecksumOffset..SubHeaderOffset];
        var stored = BinaryPrimitives.ReadUInt32BigEndian(field);
        field.Clear();
        var computed = CRC32.GetCrc32(frame);
        BinaryPrimitives.WriteUInt32BigEndian(field, stored);
        return computed == stored;
    }

    private void DropDeliveredFrames()
    {
        if (_streamStartPosition == 0)
            return;

        Unread.CopyTo(_received.GetBuffer());
        _received.SetLength(RemainingBytes());
        _streamStartPosition = 0;
    }
}
