using System.Security.Cryptography;
using System.Text;

namespace Brisketvale.Store;

/// <summary>
/// How a store knows a device again: the first time it sees a device id it keeps a salted HMAC of the device's secret,
/// and later it lets that id in only with the same secret. The secret is random and long, so a fast hash is enough.
/// </summary>
public sealed record DeviceSeal(string Salt, string Hash)
{
    public const string Refusal =
        "This device id belongs to another device: the store knows it by another secret. Nothing was read or changed.";

    public const string Unnamed = "A game names its device and its device secret when it connects.";

    /// <summary>A new secret for a new device.</summary>
    public static string NewSecret() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));

    public static DeviceSeal Of(string secret)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        return new(Convert.ToBase64String(salt), Convert.ToBase64String(Mac(salt, secret)));
    }

    /// <summary>Whether the seal reads as one that <see cref="Of"/> made; a damaged seal matches no secret.</summary>
    public bool IsSound => IsBase64(Salt) && IsBase64(Hash);

    /// <exception cref="ServiceException">The secret is not the one this seal was made of, or the seal is damaged.</exception>
    public void Check(string secret)
    {
        if (
            !IsSound
            || !CryptographicOperations.FixedTimeEquals(
                Mac(Convert.FromBase64String(Salt), secret),
                Convert.FromBase64String(Hash)
            )
        )
            throw new ServiceException(Refusal);
    }

    /// <exception cref="ServiceException">The device or its secret is missing or too long to be one.</exception>
    public static void CheckNamed(string? deviceId, string? secret)
    {
        // The id is a key of the server's table of devices, which takes so many bytes, as it does of a path's name.
        if (string.IsNullOrWhiteSpace(deviceId) || Encoding.UTF8.GetByteCount(deviceId) > DocumentPath.LongestName)
            throw new ServiceException(Unnamed);
        if (string.IsNullOrEmpty(secret) || secret.Length > DocumentPath.LongestName)
            throw new ServiceException(Unnamed);
    }

    private static bool IsBase64(string text) => Convert.TryFromBase64String(text, new byte[text.Length], out _);

    private static byte[] Mac(byte[] salt, string secret) => HMACSHA256.HashData(salt, Encoding.UTF8.GetBytes(secret));
}
