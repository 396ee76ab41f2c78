using System.Security.Cryptography;
using System.Text;

namespace Brisketvale.Game;

/// <summary>The hash and cipher of the save format. They keep casual eyes out, no more, and cannot change without losing every save.</summary>
public static class Cryptor
{
    private static string ENCRYPTION_KEY => Services.Settings.Save.EncryptionKey;

    public static string Hash(string value) => Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(value)));

    public static string Encrypt(string? value)
    {
        if (string.IsNullOrEmpty(value))
            return "";
        using var cipher = NewCipher();
        return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(value), PaddingMode.PKCS7));
    }

    /// <summary>The plain text, or "" when <paramref name="value"/> is not one of our ciphertexts.</summary>
    public static string Decrypt(string? value)
    {
        if (string.IsNullOrEmpty(value))
            return "";
        using var cipher = NewCipher();
        try
        {
            return Encoding.UTF8.GetString(cipher.DecryptEcb(Convert.FromBase64String(value), PaddingMode.PKCS7));
        }
        catch (Exception failure) when (failure is FormatException or CryptographicException)
        {
            return "";
        }
    }

    private static Aes NewCipher()
    {
        var cipher = Aes.Create();
        cipher.Key = Encoding.UTF8.GetBytes(ENCRYPTION_KEY);
        return cipher;
    }
}
