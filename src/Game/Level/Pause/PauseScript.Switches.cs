/*
 * Turns four settings on and off: sound, music, notifications and hints. Their state is read from
 * storage each time, so there is no copy to keep in step; a Change method stores the opposite
 * value and ShowSwitches then redraws all four faces.
 */
namespace Brisketvale.Game;

public sealed partial class PauseScript
{
    /// <summary>
    /// A volume of 0 counts as off, anything above it up to 1 as on.
    /// </summary>
    private static bool IsSoundOn => MyDB.GetFloatData(DBKeys.SoundVolume) is > 0 and <= 1;
    private static bool IsMusicOn => MyDB.GetFloatData(DBKeys.MusicVolume) is > 0 and <= 1;
    /// <summary>
    /// Defaults to 1, so notifications are on until the player turns them off.
    /// </summary>
    private static bool IsNotificationOn => SPrefs.GetInt(DBKeys.Notification, 1) == 1;
    /// <summary>
    /// Stored the other way round from notifications: 0 means on, and ChangeHint writes 1 to turn
    /// hints off.
    /// </summary>
    private static bool IsHintOn => SPrefs.GetInt(DBKeys.Hint) == 0;

    public void ChangeSound()
    {
        SoundManager.instance.ChangeSound(IsSoundOn ? 0 : 1);
        ShowSwitches();
    }

    public void ChangeMusic()
    {
        SoundManager.instance.ChangeMusic(IsMusicOn ? 0 : 1);
        ShowSwitches();
    }

    public void ChangeNotification()
    {
        SPrefs.SetInt(DBKeys.Notification, IsNotificationOn ? 0 : 1);
        ShowSwitches();
    }

    public void ChangeHint()
    {
        SPrefs.SetInt(DBKeys.Hint, IsHintOn ? 1 : 0);
        ShowSwitches();
    }

    private void SetButtonValues()
    {
        // A switch cannot show a volume in between.
        if (MyDB.GetFloatData(DBKeys.SoundVolume) is > 0 and < 1)
            SoundManager.instance.OrNull()?.ChangeSound(1);
        if (MyDB.GetFloatData(DBKeys.MusicVolume) is > 0 and < 1)
            SoundManager.instance.OrNull()?.ChangeMusic(1);
        ShowSwitches();
    }

    private void ShowSwitches()
    {
        Show(soundSwitch, IsSoundOn);
        Show(musicSwitch, IsMusicOn);
        Show(notificationSwitch, IsNotificationOn);
        Show(hintSwitch, IsHintOn);

        static void Show(Image face, bool isOn) => face.Picture = Art.Get(isOn ? "ui/switch-on" : "ui/switch-off");
    }
}
