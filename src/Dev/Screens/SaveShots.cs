/*
 * Shoots what the player sees when the save is in trouble, by simulating a full disk or by
 * overwriting the save's files while the game is closed.
 */
namespace Brisketvale.Dev;

/// <summary>What the player hears of the save.</summary>
public sealed class SaveShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new(
                "save-no-room",
                Saves.OnMap(7).Before(() => Phone.Platform.Preferences.IsDiskFullSimulated = true),
                game => game.Run(SPrefs.Save).Until(() => Services.Preferences.IsOutOfRoom).Wait(4)
            ),
            new("save-restored", Saves.OnMap(7), game => Damage(game, PreferenceFile.Name)),
            new("save-lost", Saves.Fresh, game => Damage(game, PreferenceFile.Name, PreferenceFile.BackupName)),
        ];

    private static void Damage(HeadlessGame game, params string[] files) =>
        game.Restart(whileClosed: folder =>
            {
                // With only the main file spoilt, the backup is still there to restore from; with
                // both spoilt, neither can be read.
                foreach (var file in files)
                    File.WriteAllText(Path.Join(folder, file), "garbage");
            })
            .Wait(2);
}
