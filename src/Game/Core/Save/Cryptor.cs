namespace Brisketvale.Game.Core;

/// <summary>The save format's hash and cipher, under the settings' key.</summary>
public static class Cryptor
{
    private static string ENCRYPTION_KEY => Services.Settings.Save.EncryptionKey;

    public static string Hash(string value) => SaveCipher.Hash(value);

    public static string Encrypt(string? value)
    {
        using var cipher = new SaveCipher(ENCRYPTION_KEY);
        return cipher.Encrypt(value ?? "");
    }

    /// <summary>The plain text, or "" when <paramref name="value"/> is not one of our ciphertexts.</summary>
    public static string Decrypt(string? value)
    {
        using var cipher = new SaveCipher(ENCRYPTION_KEY);
        return cipher.TryDecrypt(value ?? "", out var plain) ? plain : "";
    }
}
