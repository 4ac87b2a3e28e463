using System.Security.Cryptography;
using System.Text;

namespace Carrom.Engine;

/// <summary>The cipher of bundle files: AES-128 in ECB mode with PKCS#7 padding, keyed by sixteen characters.</summary>
public static class BundleCipher
{
    public const string KeySetting = "content.bundleKey";

    private const int BlockBytes = 16;

    // ECB deciphers every block by itself, so a large bundle, such as a sub-game's pictures, is deciphered in slices side by
    // side; below two slices the threads would take longer to start.
    private const int SliceBytes = 1 << 20;

    public static byte[] Encrypt(byte[] plain, string key)
    {
        using var aes = Create(key);
        return aes.EncryptEcb(plain, PaddingMode.PKCS7);
    }

    /// <exception cref="CryptographicException">The bytes are not enciphered with this key.</exception>
    public static byte[] Decrypt(byte[] encrypted, string key)
    {
        if (encrypted.Length < 2 * SliceBytes || encrypted.Length % BlockBytes != 0)
        {
            using var aes = Create(key);
            return aes.DecryptEcb(encrypted, PaddingMode.PKCS7);
        }

        // Only the last block holds the padding, which is checked as a whole deciphering checks it, and which tells the length.
        int body = encrypted.Length - BlockBytes;
        Span<byte> last = stackalloc byte[BlockBytes];
        int lastLength;
        using (var aes = Create(key))
        {
            lastLength = aes.DecryptEcb(encrypted.AsSpan(body), last, PaddingMode.PKCS7);
        }

        byte[] plain = GC.AllocateUninitializedArray<byte>(body + lastLength);
        Parallel.For(0, (body + SliceBytes - 1) / SliceBytes, slice =>
        {
            int start = slice * SliceBytes;
            using var aes = Create(key);
            aes.DecryptEcb(encrypted.AsSpan(start, Math.Min(SliceBytes, body - start)), plain.AsSpan(start), PaddingMode.None);
        });
        last[..lastLength].CopyTo(plain.AsSpan(body));
        return plain;
    }

    private static Aes Create(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
