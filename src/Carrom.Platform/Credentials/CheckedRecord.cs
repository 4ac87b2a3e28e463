using System.Security.Cryptography;

namespace Carrom.Platform;

/// <summary>
/// Marks a small record with a digest of itself, so that a copy that was cut short or shuffled is known for damage rather
/// than taken for another login or key.
/// </summary>
internal static class CheckedRecord
{
    private const int DigestLength = 8;

    // Starts with a byte that no text holds, so that a shuffled record is never taken for one from before records were marked.
    private static ReadOnlySpan<byte> Mark => [0x00, (byte)'C', (byte)'K', (byte)'1'];

    private static int HeaderLength => Mark.Length + DigestLength;

    public static byte[] Seal(ReadOnlySpan<byte> payload) => [.. Mark, .. Digest(payload), .. payload];

    /// <summary>Whether a stored record carries its digest, as every record written since records were sealed does.</summary>
    public static bool IsSealed(ReadOnlySpan<byte> stored) => stored.StartsWith(Mark);

    /// <summary>The record that was sealed; one from before records were sealed is whole if <paramref name="isWholeUnmarked"/> says so.</summary>
    /// <exception cref="InvalidDataException">The record is damaged.</exception>
    public static byte[] Open(byte[] stored, Func<byte[], bool> isWholeUnmarked)
    {
        if (!stored.AsSpan().StartsWith(Mark))
        {
            return isWholeUnmarked(stored) ? stored : throw new InvalidDataException("It holds no record.");
        }

        var payload = stored.AsSpan(Math.Min(HeaderLength, stored.Length));
        bool whole = stored.Length >= HeaderLength && stored.AsSpan(Mark.Length, DigestLength).SequenceEqual(Digest(payload));
        return whole ? payload.ToArray() : throw new InvalidDataException("The record does not match its digest.");
    }

    private static byte[] Digest(ReadOnlySpan<byte> payload) => SHA256.HashData(payload)[..DigestLength];
}
