namespace Carrom.Game.Protocol;

/// <summary>The sub-header of a frame: how its body was transformed, and which request it belongs to.</summary>
public sealed class TcpPack
{
    public const uint MSG_COMPRESS_MASK = 0x01;
    public const uint MSG_CRYPT_MASK = 0x02;
    public const uint MSG_WAIT_ECHO_MASK = 0x04;
    public const uint MSG_TYPE_REQUEST_MASK = 0x08;
    public const uint MSG_TYPE_RESPONSE_MASK = 0x10;
    public const uint MSG_TYPE_AES_MASK = 0x20;
    public const uint MSG_TYPE_XXTEA_MASK = 0x40;
    public const uint MSG_TYPE_NOTIFY_MASK = 0x80;

    public const int MSG_GREETING = 0;
    public const int MSG_REQUEST = 1;
    public const int MSG_RESPONSE = 2;
    public const int MSG_ACKNOWLEDGE = 3;
    public const int MSG_NOTIFY = 4;

    public const int ENCRYPT_ENCODE = 1;
    public const int ENCRYPT_DECODE = 2;
    public const int ENCRYPT_AES = 256;
    public const int ENCRYPT_DES = 512;
    public const int ENCRYPT_RSA = 1024;
    public const int ENCRYPT_XXTEA = 2048;

    public bool Compress;
    public bool Encrypt;

    /// <summary>The body's length before encryption, which comes after compression.</summary>
    public uint EncryptOriginaLen;

    /// <summary>The body's length before compression.</summary>
    public uint CompressOriginaLen;

    public int EncryptFlag = ENCRYPT_AES;
    public bool WaitEcho;
    public int MsgType = MSG_REQUEST;
    public uint SessionID;
    public uint RequestID;

    public bool IsAesEncrypted => Encrypt && EncryptFlag == ENCRYPT_AES;

    public void SerializeToBuffer(BinaryWriter writer)
    {
        Write(ComposeFlags());
        if (IsAesEncrypted)
            Write(EncryptOriginaLen);
        if (Compress)
            Write(CompressOriginaLen);
        Write(SessionID);
        Write(RequestID);

        void Write(uint value)
        {
            Span<byte> bytes = stackalloc byte[VariableInt.MaxBytes];
            writer.Write(bytes[..VariableInt.EncodeVarint32(bytes, value)]);
        }
    }

    /// <summary>Reads from at most <paramref name="length"/> bytes; returns 0, or -1 when a number in them does not end.</summary>
    public int ParseFromArray(BinaryReader reader, int length, out int rawDataLength)
    {
        rawDataLength = 0;
        if (!TryRead(out var flags))
            return -1;

        ApplyFlags(flags);
        var complete = (!IsAesEncrypted || TryRead(out EncryptOriginaLen))
            && (!Compress || TryRead(out CompressOriginaLen))
            && TryRead(out SessionID)
            && TryRead(out RequestID);
        if (!complete)
            return -1;

        rawDataLength = length;
        return 0;

        bool TryRead(out uint value)
        {
            var count = VariableInt.GetVarint32Ptr(reader, length, out value);
            length -= count;
            return count > 0;
        }
    }

    private uint ComposeFlags()
    {
        var type = MsgType switch
        {
            MSG_REQUEST => MSG_TYPE_REQUEST_MASK,
            MSG_RESPONSE => MSG_TYPE_RESPONSE_MASK,
            MSG_NOTIFY => MSG_TYPE_NOTIFY_MASK,
            _ => 0u,
        };
        var cipher = EncryptFlag switch
        {
            ENCRYPT_AES => MSG_TYPE_AES_MASK,
            ENCRYPT_XXTEA => MSG_TYPE_XXTEA_MASK,
            _ => 0u,
        };
        return type | cipher | (Compress ? MSG_COMPRESS_MASK : 0) | (Encrypt ? MSG_CRYPT_MASK : 0) | (WaitEcho ? MSG_WAIT_ECHO_MASK : 0);
    }

    private void ApplyFlags(uint flags)
    {
        Compress = Has(MSG_COMPRESS_MASK);
        Encrypt = Has(MSG_CRYPT_MASK);
        WaitEcho = Has(MSG_WAIT_ECHO_MASK);

        if (Has(MSG_TYPE_REQUEST_MASK))
            MsgType = MSG_REQUEST;
        else if (Has(MSG_TYPE_RESPONSE_MASK))
            MsgType = MSG_RESPONSE;
        else if (Has(MSG_TYPE_NOTIFY_MASK))
            MsgType = MSG_NOTIFY;

        if (Has(MSG_TYPE_AES_MASK))
            EncryptFlag = ENCRYPT_AES;
        else if (Has(MSG_TYPE_XXTEA_MASK))
            EncryptFlag = ENCRYPT_XXTEA;

        bool Has(uint mask) => (flags & mask) != 0;
    }
}
