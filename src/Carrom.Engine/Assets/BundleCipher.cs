using System.Runtime.ExceptionServices;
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

    // Each thread that deciphers keeps a heap of the system's allocator: on every thread of the pool, a game that has opened
    // every screen held some 8 MB more. As many threads as draw are enough.
    private const int MostThreads = 4;

    public static byte[] Encrypt(byte[] plain, string key)
    {
        using var aes = Create(key);
        return aes.EncryptEcb(plain, PaddingMode.PKCS7);
    }

    /// <exception cref="CryptographicException">The bytes are not enciphered with this key.</exception>
    public static byte[] Decrypt(byte[] encrypted, string key) =>
        encrypted.Length < 2 * SliceBytes || encrypted.Length % BlockBytes != 0
            ? DecryptWhole(encrypted, key)
            : DecryptInSlices(encrypted.Length, key, (offset, slice) => encrypted.AsSpan(offset, slice.Length).CopyTo(slice));

    /// <summary>Reads and deciphers a bundle file; a large one is read in the same slices, so it is never held enciphered whole.</summary>
    /// <inheritdoc cref="Decrypt(byte[], string)"/>
    public static byte[] DecryptFile(string path, string key)
    {
        using var file = File.OpenHandle(path);
        long length = RandomAccess.GetLength(file);
        if (length < 2 * SliceBytes || length % BlockBytes != 0 || length > Array.MaxLength)
        {
            return DecryptWhole(File.ReadAllBytes(path), key);
        }

        return DecryptInSlices((int)length, key, (offset, slice) =>
        {
            for (int read = 0; read < slice.Length;)
            {
                int got = RandomAccess.Read(file, slice[read..], offset + read);
                read += got > 0 ? got : throw new EndOfStreamException($"\"{path}\" grew shorter while it was read.");
            }
        });
    }

    private static byte[] DecryptWhole(byte[] encrypted, string key)
    {
        using var aes = Create(key);
        return aes.DecryptEcb(encrypted, PaddingMode.PKCS7);
    }

    /// <summary>Deciphers whole blocks of a length, each slice read as it is needed; what a read throws is thrown as it is.</summary>
    internal static byte[] DecryptInSlices(int length, string key, ReadSlice read)
    {
        // Only the last block holds the padding, which is checked as a whole deciphering checks it, and which tells the length.
        int body = length - BlockBytes;
        Span<byte> last = stackalloc byte[BlockBytes];
        int lastLength;
        using (var aes = Create(key))
        {
            read(body, last);
            lastLength = aes.DecryptEcb(last, last, PaddingMode.PKCS7);
        }

        byte[] plain = GC.AllocateUninitializedArray<byte>(body + lastLength);
        last[..lastLength].CopyTo(plain.AsSpan(body));
        var sideBySide = new ParallelOptions { MaxDegreeOfParallelism = MostThreads };
        try
        {
            Parallel.For(0, (body + SliceBytes - 1) / SliceBytes, sideBySide, slice =>
            {
                int start = slice * SliceBytes;
                var part = plain.AsSpan(start, Math.Min(SliceBytes, body - start));
                read(start, part);
                using var aes = Create(key);
                aes.DecryptEcb(part, part, PaddingMode.None);
            });
        }
        catch (AggregateException sliced) when (sliced.InnerExceptions is [var first, ..])
        {
            // A file cut short or unreadable fails as it does when it is read whole, not as a bundle of the slices' failures.
            ExceptionDispatchInfo.Throw(first);
        }

        return plain;
    }

    private static Aes Create(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }

    /// <summary>Fills a slice with the enciphered bytes from an offset on.</summary>
    internal delegate void ReadSlice(int offset, Span<byte> slice);
}
