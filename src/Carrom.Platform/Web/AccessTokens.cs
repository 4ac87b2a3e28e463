using System.Security.Cryptography;
using System.Text;

namespace Carrom.Platform;

/// <summary>Makes the secrets that the local service hands out.</summary>
internal static class AccessTokens
{
    private const int HexDigits = 32;

    // Not from Rng: a credential must not follow from the game's seed.
    public static string Create() => RandomNumberGenerator.GetHexString(HexDigits, lowercase: true);

    public static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
