using System.Security.Cryptography;
using System.Text;

namespace Carrom.Engine;

/// <summary>The cipher of bundle files: AES-128 in ECB mode with PKCS#7 padding, keyed by sixteen characters.</summary>
public static class BundleCipher
{
    public const string KeySetting = "content.bundleKey";

    public static byte[] Encrypt(byte[] plain, string key)
    {
        using var aes = Create(key);
        return aes.EncryptEcb(plain, PaddingMode.PKCS7);
    }

    public static byte[] Decrypt(byte[] encrypted, string key)
    {
        using var aes = Create(key);
        return aes.DecryptEcb(encrypted, PaddingMode.PKCS7);
    }

    private static Aes Create(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
