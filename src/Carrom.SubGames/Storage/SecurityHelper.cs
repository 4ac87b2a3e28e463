namespace Carrom.SubGames;

/// <summary>The cipher of save files, which is that of the bundles: AES in ECB mode under a password of sixteen characters.</summary>
public static class SecurityHelper
{
    public static byte[] ToAESEncrypt(byte[] plain, string password) => BundleCipher.Encrypt(plain, password);

    public static byte[] ToAESDecrypt(byte[] encrypted, string password) => BundleCipher.Decrypt(encrypted, password);

    public static string ToAESEncrypt(string text, string password) => Convert.ToBase64String(ToAESEncrypt(text.ToBytes(), password));

    public static string ToAESDecrypt(string base64, string password) =>
        ToAESDecrypt(Convert.FromBase64String(base64), password).GetString();
}
