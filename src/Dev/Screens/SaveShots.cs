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
        ];
}
