namespace Brisketvale.Tests;

public sealed class DeviceFolderTests : IDisposable
{
    private readonly ScratchDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(null, true)]
    [InlineData("device-secret.txt", false)]
    [InlineData("device-id.txt", false)]
    public void A_folder_keeps_its_device_while_it_keeps_both_its_id_and_its_secret(string? lost, bool isSameDevice)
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
        Assert.Equal(isSameDevice, File.ReadAllText(folder["device-secret.txt"]) == secret);
        Assert.True(secret.Length >= 32);
        // Neither the log nor any other file of the folder tells the secret.
        Assert.All(
            Directory.GetFiles(folder.Root).Where(file => !file.EndsWith("device-secret.txt")),
            file => Assert.DoesNotContain(secret, File.ReadAllText(file))
        );
    }
}
