/*
 * Checks that a start which cannot go ahead throws a StartupException whose message tells the
 * player what is wrong, and that it leaves the data folder as it was. The constructor first makes
 * a good save, then a test spoils the settings, the files or the path and tries to open the
 * folder. Most go through AssertRefused, which compares the folder's files before and after.
 */
using System.Reflection;

namespace Brisketvale.Tests;

public sealed class RefusedStartTests : IDisposable
{
    private const string OtherKey = """{ "save": { "encryptionKey": "00000000000000000000000000000000" } }""";

    private readonly ScratchDataFolder folder = new();

    /// <summary>
    /// xUnit makes a new instance for each case, so each starts from its own folder, with a save
    /// written under the default settings and closed again.
    /// </summary>
    public RefusedStartTests() => folder.Run(platform => platform.Preferences.SetInt("coins", 7));

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The last salt case is valid in itself: one changed salt is refused because the save was made
    /// with others, while two equal salts are refused for being equal.
    /// </summary>
    [Theory]
    [InlineData("""{ "save": """, "settings.json")]
    [InlineData("[1]", "settings.json")]
    [InlineData("""{ "databse": {} }""", "databse")]
    [InlineData("""{ "database": { "path": "" } }""", "Path")]
    [InlineData("""{ "save": { "encryptionKey": "short" } }""", "32 lower-case letters")]
    [InlineData("""{ "save": { "intSalt": "aaaaaaaa", "boolSalt": "aaaaaaaa" } }""", "must differ")]
    [InlineData("""{ "save": { "intSalt": "aaaaaaaa" } }""", "other salts")]
    [InlineData(OtherKey, "another encryption key")]
    [InlineData("""{ "save": null }""", "save is null")]
    [InlineData("""{ "database": { "testers": null } }""", "database.testers is null")]
    [InlineData("""{ "database": { "path": "." } }""", "as that is a folder")]
    [InlineData("""{ "database": { "path": "save.db/documents.db" } }""", "save.db is a file")]
    public void Settings_that_cannot_be_used_are_explained_and_change_nothing(string settings, string explanation)
    {
        folder.WriteSettings(settings);
        AssertRefused(explanation);

        // The text after the braces also shows that the settings may hold comments. Finding the 7
        // again proves that the refused start did not harm the save.
        folder.WriteSettings("{} // the defaults again");
        folder.Run(platform => Assert.Equal(7, platform.Preferences.GetInt("coins")));
    }

    [Fact]
    public void A_backup_under_another_key_is_not_passed_over_for_a_new_save()
    {
        // With the save unreadable, only the backup can show that the key is a different one.
        // Starting anew here would abandon a backup that is still good under its own key.
        File.WriteAllText(folder[PreferenceFile.Name], "garbage");
        folder.WriteSettings(OtherKey);
        AssertRefused("another encryption key");
    }

    [Fact]
    public void A_second_copy_is_turned_away_until_the_first_has_closed()
    {
        using (folder.Open())
            Assert.Contains("already running", Assert.Throws<StartupException>(folder.Open).Message);
        // Opens only if the first copy let go of the folder on closing and the refused one kept no
        // hold on it.
        folder.Open().Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_named()
    {
        // Permissions would not stop a test run as root, but nobody can make a folder inside a file.
        var impossible = Path.Combine(folder[PreferenceFile.Name], "data");
        var refusal = Assert.Throws<StartupException>(() =>
            PlatformServices.Open(new(impossible, TimeProvider.System))
        );
        Assert.Contains($"cannot write to its data folder, {impossible}", refusal.Message);
    }

    [Fact]
    public void A_settings_file_that_is_a_folder_is_explained()
    {
        Directory.CreateDirectory(folder[SettingsFile.Name]);
        AssertRefused("as it is a folder");
    }

    [Theory]
    [InlineData(PreferenceFile.Name)]
    [InlineData(PreferenceFile.BackupName)]
    public void A_save_that_is_a_folder_is_named_as_such_and_the_folder_left_unwritten(string name)
    {
        // The file has to go first, as a folder cannot be created where a file has the same name.
        File.Delete(folder[name]);
        Directory.CreateDirectory(folder[name]);
        // Unwritten: no log either, which would have said that a backup stood in.
        AssertRefused($"{folder[name]}, as that is a folder");
    }

    [Fact]
    public void Only_the_disk_is_blamed_for_what_the_disk_refuses_and_a_missing_file_of_the_games_own_is_not()
    {
        // A missing assembly and a missing text file both raise FileNotFoundException, so the
        // exception's type alone cannot decide the answer.
        var missingCode = Record.Exception(() => Assembly.Load("Brisketvale.Missing"));
        var missingData = Record.Exception(() => File.ReadAllText(folder["missing.txt"]));
        var underAFile = Record.Exception(() => File.WriteAllText(Path.Join(folder[PreferenceFile.Name], "x"), ""));
        Assert.Equal(
            (false, true, true),
            (StorageFailure.Is(missingCode), StorageFailure.Is(missingData), StorageFailure.Is(underAFile))
        );
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("a\0b")]
    public void A_name_that_is_no_folder_is_explained(string name)
    {
        var refusal = Assert.Throws<StartupException>(() => PlatformServices.Open(new(name, TimeProvider.System)));
        Assert.StartsWith($"\"{name}\" is no folder's path", refusal.Message);
    }

    private void AssertRefused(string explanation)
    {
        // Contents lists the files directly in the folder with their bytes, so a new log line
        // counts as a change too, but a subfolder does not show.
        var before = folder.Contents();
        Assert.Contains(explanation, Assert.Throws<StartupException>(folder.Open).Message);
        Assert.Equal(before, folder.Contents());
    }
}
