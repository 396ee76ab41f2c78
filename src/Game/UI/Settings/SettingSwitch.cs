using Brisketvale.Game.Core;

namespace Brisketvale.Game.UI;

/// <summary>One of the player's four on-or-off choices, as a well with an icon, a name and a switch.</summary>
public sealed class SettingSwitch(Func<bool> isOn, Action flip) : Component
{
    private Image face = null!;

    public static bool IsMusicOn => SPrefs.GetFloat(DBKeys.MusicVolume, 1) is > 0 and <= 1;
    public static bool IsSoundOn => SPrefs.GetFloat(DBKeys.SoundVolume, 1) is > 0 and <= 1;
    public static bool IsNotificationOn => SPrefs.GetInt(DBKeys.Notification, 1) == 1;
    public static bool IsHintOn => SPrefs.GetInt(DBKeys.Hint) == 0;

    /// <summary>All four switches, which show the saved choices whenever they appear.</summary>
    public static Node CreateAll(Action changeNotification) =>
        Grid(
            2,
            20,
            Create("icons/sound", "Sound", new(() => IsSoundOn, ChangeSound)),
            Create("icons/music", "Music", new(() => IsMusicOn, ChangeMusic)),
            Create("icons/bell", "Notification", new(() => IsNotificationOn, changeNotification)),
            Create("icons/hint", "Hint", new(() => IsHintOn, ChangeHint))
        );

    public static void FlipNotification() => SPrefs.SetInt(DBKeys.Notification, IsNotificationOn ? 0 : 1);

    /// <summary>A switch cannot show a volume in between, so that counts as on.</summary>
    public static void RoundVolumesUp()
    {
        if (SPrefs.GetFloat(DBKeys.SoundVolume) is > 0 and < 1)
            SoundManager.instance.ChangeSound(1);
        if (SPrefs.GetFloat(DBKeys.MusicVolume) is > 0 and < 1)
            SoundManager.instance.ChangeMusic(1);
    }

    protected override void OnEnabled() => ShowState();

    private static void ChangeSound() => SoundManager.instance.ChangeSound(IsSoundOn ? 0 : 1);

    private static void ChangeMusic() => SoundManager.instance.ChangeMusic(IsMusicOn ? 0 : 1);

    private static void ChangeHint() => SPrefs.SetInt(DBKeys.Hint, IsHintOn ? 1 : 0);

    private static Image Create(string icon, string sentence, SettingSwitch choice) =>
        Well(520, 128)
            .With(
                choice,
                Icon(icon, 76).At(-200, 0),
                Text(Style.Small.OfSize(36).Left(), sentence, 226).At(-36, 0),
                // No taller than a tap needs, so that it takes no presses meant for the row below.
                Tappable(Icon("ui/switch-on", 150).Sized(150, 96).Into(out choice.face), choice.Flip)
                    .Named($"{sentence} switch")
                    .At(166, 0)
            );

    private void Flip()
    {
        flip();
        ShowState();
    }

    private void ShowState() => face.Picture = Art.Get(isOn() ? "ui/switch-on" : "ui/switch-off");
}
