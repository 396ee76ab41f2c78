using System.Security.Cryptography;
using System.Text;

namespace Brisketvale.Platform;

/// <summary>The hash and cipher of the save format. They keep casual eyes out, no more, and cannot change without losing every save.</summary>
public sealed class SaveCipher(string key) : IDisposable
{
    private const int HashLength = 40;

    // Strict, so that a damaged value is told from a sound one rather than read as some other text.
    private static readonly UTF8Encoding Text = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Aes cipher = NewCipher(key);

    /// <summary>The stored name of a value that the game hides.</summary>
    public static string Hash(string name) => Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(name)));

    /// <summary>Whether a stored name is hidden, so that its value must be enciphered.</summary>
    public static bool IsHashed(string name) => name.Length == HashLength && name.All(char.IsAsciiHexDigitLower);

    public string Encrypt(string plain) =>
        plain.Length == 0
            ? ""
            : Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(plain), PaddingMode.PKCS7));

    /// <summary>False when <paramref name="stored"/> is not one of our ciphertexts under this key.</summary>
    public bool TryDecrypt(string stored, out string plain)
    {
        plain = "";
        if (stored.Length == 0)
            return true;
        try
        {
            plain = Text.GetString(cipher.DecryptEcb(Convert.FromBase64String(stored), PaddingMode.PKCS7));
            return true;
        }
        catch (Exception failure) when (failure is FormatException or CryptographicException or ArgumentException)
        {
            return false;
        }
    }

    public void Dispose() => cipher.Dispose();

    private static Aes NewCipher(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
