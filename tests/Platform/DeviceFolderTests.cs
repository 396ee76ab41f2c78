namespace Brisketvale.Tests;

public sealed class DeviceFolderTests : IDisposable
{
    private readonly ScratchDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    // A folder from before secrets has an id alone: it stays the same device, with a new secret.
    [Theory]
    [InlineData(null, true, true)]
    [InlineData("device-secret.txt", true, false)]
    [InlineData("device-id.txt", false, false)]
    public void A_folder_keeps_its_device_while_it_keeps_its_id(string? lost, bool isSameDevice, bool isSameSecret)
    {
        var (id, secret) = ("", "");
        folder.Run(platform =>
        {
            id = platform.Device.Id;
            secret = File.ReadAllText(folder["device-secret.txt"]);
        });
        if (lost is not null)
            File.Delete(folder[lost]);

        folder.Run(platform => Assert.Equal(isSameDevice, platform.Device.Id == id));
        Assert.Equal(isSameSecret, File.ReadAllText(folder["device-secret.txt"]) == secret);
        Assert.True(secret.Length >= 32);
        // Neither the log nor any other file of the folder tells the secret.
        Assert.All(
            Directory.GetFiles(folder.Root).Where(file => !file.EndsWith("device-secret.txt")),
            file => Assert.DoesNotContain(secret, File.ReadAllText(file))
        );
    }
}
