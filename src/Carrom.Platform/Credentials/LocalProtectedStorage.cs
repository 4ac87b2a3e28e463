using System.Security.Cryptography;
using System.Text;

namespace Carrom.Platform;

/// <summary>Keeps each secret in a file that only its owner can read; on Windows the system also encrypts it for that user.</summary>
public sealed class LocalProtectedStorage(string dataFolder) : IProtectedStorage
{
    public bool Fails { get; set; }

    public string? Read(string name) => SafeFile.ReadOrSetAside(PathOf(name), stored => Encoding.UTF8.GetString(Unprotect(stored)));

    public bool Write(string name, string secret) =>
        !Fails && SafeFile.TryWrite(PathOf(name), Protect(Encoding.UTF8.GetBytes(secret)), ownerOnly: true);

    private static byte[] Protect(byte[] plain) =>
        OperatingSystem.IsWindows() ? ProtectedData.Protect(plain, null, DataProtectionScope.CurrentUser) : plain;

    private static byte[] Unprotect(byte[] stored) =>
        OperatingSystem.IsWindows() ? ProtectedData.Unprotect(stored, null, DataProtectionScope.CurrentUser) : stored;

    private string PathOf(string name) => Path.Combine(dataFolder, "credentials", Uri.EscapeDataString(name));
}
