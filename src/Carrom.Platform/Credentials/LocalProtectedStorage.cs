using System.Security.Cryptography;
using System.Text;

namespace Carrom.Platform;

/// <summary>Keeps each secret in a file that only its owner can read; on Windows the system also encrypts it for that user.</summary>
public sealed class LocalProtectedStorage(string dataFolder) : IProtectedStorage
{
    public bool Fails { get; set; }

    public string? Read(string name) => SafeFile.ReadMirrored(PathOf(name), Parse, ownerOnly: true);

    public bool Write(string name, string secret) =>
        !Fails && SafeFile.TryWriteMirrored(PathOf(name), CheckedRecord.Seal(Protect(Encoding.UTF8.GetBytes(secret))), ownerOnly: true);

    private static string Parse(byte[] stored) => Encoding.UTF8.GetString(Unprotect(CheckedRecord.Open(stored, IsWholeUnmarked)));

    // A secret travels in a header, so one stored before secrets were sealed is plain text, never empty.
    private static bool IsWholeUnmarked(byte[] stored)
    {
        try
        {
            byte[] secret = Unprotect(stored);
            return secret.Length > 0 && Array.TrueForAll(secret, static code => code is >= 0x20 and < 0x7f);
        }
        catch (CryptographicException)
        {
            return false;
        }
    }

    private static byte[] Protect(byte[] plain) =>
        OperatingSystem.IsWindows() ? ProtectedData.Protect(plain, null, DataProtectionScope.CurrentUser) : plain;

    private static byte[] Unprotect(byte[] stored) =>
        OperatingSystem.IsWindows() ? ProtectedData.Unprotect(stored, null, DataProtectionScope.CurrentUser) : stored;

    private string PathOf(string name) => Path.Combine(dataFolder, "credentials", Uri.EscapeDataString(name));
}
