namespace Brisketvale.Tests;

public sealed class PreferenceFileTests : IDisposable
{
    private readonly ScratchDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_restart_keeps_the_device_and_replays_sets_and_deletions_in_order()
    {
        var id = "";
        folder.Run(platform => platform.Preferences.SetInt("wiped", 1));
        folder.Run(platform =>
        {
            id = platform.Device.Id;
            platform.Preferences.SetInt("wiped too", 1);
            platform.EndFrame();
            platform.Preferences.DeleteAll();
            platform.Preferences.SetString("text", "007");
            platform.Preferences.SetInt("deleted", 1);
            platform.EndFrame();
            platform.Preferences.DeleteKey("deleted");
            platform.Preferences.SetInt("number", int.MinValue);
        });
        folder.Run(platform =>
        {
            Assert.Equal(id, platform.Device.Id);
            Assert.Equal(["number", "text"], platform.Preferences.Keys.Order());
            Assert.Equal("007", platform.Preferences.GetString("text"));
            Assert.Equal(int.MinValue, platform.Preferences.GetInt("number"));
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    [InlineData(5000)]
    public void A_damaged_save_is_set_aside_and_its_backup_used(int intactBytes)
    {
        folder.Run(platform => platform.Preferences.SetInt("coins", 7));
        var save = folder[PreferenceFile.Name];
        var garbage = File.ReadAllBytes(save);
        garbage.AsSpan(intactBytes).Fill(0xAB);
        File.WriteAllBytes(save, garbage);

        folder.Run(platform => Assert.Equal(7, platform.Preferences.GetInt("coins")));
        Assert.Equal(garbage, File.ReadAllBytes(save + ".unreadable-1"));
    }

    [Fact]
    public void With_the_backup_damaged_too_the_game_starts_anew_and_overwrites_nothing()
    {
        string[] files = [PreferenceFile.Name, PreferenceFile.BackupName, PreferenceFile.Name + ".unreadable-1"];
        foreach (var file in files)
            File.WriteAllText(folder[file], file);

        folder.Run(platform => Assert.Empty(platform.Preferences.Keys));
        Assert.Equal(files.Order(), Directory.GetFiles(folder.Root, "*.unreadable-*").Select(File.ReadAllText).Order());
    }

    [Fact]
    public void A_frame_without_changes_allocates_nothing()
    {
        using var platform = folder.Open();
        Frame();
        Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Frame()
        {
            platform.BeginFrame();
            platform.Preferences.SetInt("coins", platform.Preferences.GetInt("coins", 7));
            platform.EndFrame();
        }
    }
}
