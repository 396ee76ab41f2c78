using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

public sealed partial class MyLevelButtonNew
{
    private const float Width = 158;
    private const float Height = 167;

    // The pips of the three sub-levels, as the button's picture draws them (144 by 152, centres at 41, 72 and 103
    // across and 129 down), and a key that fits between its neighbours.
    private const float KeySize = 40;
    private static readonly Vector2[] KeyPlaces =
    [
        .. new[] { 41f, 72, 103 }.Select(x => new Vector2((x - 72) / 144 * Width, (76 - 129) / 152f * Height)),
    ];

    private static readonly Picture LockedFace = Art.Get("map/level");
    private static readonly Picture CurrentFace = Face("#FFD24D", "#FFA51F", "#DB6B12");
    private static readonly Picture HardFace = Face("#FF8566", "#F0483A", "#B92A2E");
    private static readonly Picture PlayedFace = Face("#B0EC54", "#62C42E", "#2F8C2A");
    private static readonly Picture ExtraShiftFace = Face("#86DCFF", "#2EA7F0", "#1B6CC4");

    // White over ink, as every number on the map.
    private static readonly TextStyle Number = Style.BigNumber with { Size = 60 };

    private Image LevelButtonStateImage = null!;
    private Image Halo = null!;
    private Label LevelText = null!;
    private Image KeyHolder = null!;
    private Image HardLevelChilli = null!;
    private Image padlock = null!;
    private Image[] Stars = [];

    public static MyLevelButtonNew Create()
    {
        var level = new MyLevelButtonNew
        {
            Stars =
            [
                .. Enumerable.Range(1, TruckData.SubLevels).Select(i => Panel($"ui/level-done#pip-{i}", Width, Height)),
            ],
        };
        var face = Panel("map/level", Width, Height)
            .Into(out level.LevelButtonStateImage)
            .With(level.Stars)
            .With(
                Readout(Number, 120).At(0, 6).Into(out level.LevelText),
                Icon("icons/lock", 68).At(0, 18).Into(out level.padlock),
                // The chilli in a corner, clear of the number and of the neighbours; the key on the pip of the
                // sub-level that holds it, which is still open while the key shows.
                Icon("icons/hard", 48).At(-62, 70).Into(out level.HardLevelChilli),
                Icon("map/key-marker", KeySize).With(Icon("icons/key", KeySize * 0.84f)).Into(out level.KeyHolder)
            );
        return level
            .Named("Level")
            .Sized(Width, Height)
            .With(
                Panel("ui/level-current#halo", Width, Height).Into(out level.Halo),
                Tappable(face, level.OpenLevelPanel)
            );
    }

    private static Picture Face(string light, string body, string dark) =>
        Art.Get("map/level").Recoloured(("#DCD6EA", light), ("#B3A9CC", body), ("#7F739F", dark));

    /// <summary>Green for a level played, mango for the newest one, red before a hard shift, blue for an extra one.</summary>
    private Picture FaceOf() =>
        LevelButtonState switch
        {
            ButtonState.Locked => LockedFace,
            ButtonState.Hard => HardFace,
            ButtonState.ExtraShift => ExtraShiftFace,
            _ when IsCurrent => CurrentFace,
            _ => PlayedFace,
        };

    private void Redraw()
    {
        var isLocked = LevelButtonState == ButtonState.Locked;
        Node.Scaled(1);
        LevelButtonStateImage.Picture = FaceOf();
        Halo.Node.Active = IsCurrent;
        LevelText.Text = isLocked ? "" : Numbers.Count(LevelID);
        padlock.Node.Active = isLocked;
        HardLevelChilli.Node.Active = LevelButtonState == ButtonState.Hard;
        foreach (var (i, star) in Stars.Index())
            star.Node.Active = i < LevelIndex;
        KeyHolder.Node.Active = ShowsKey;
        if (ShowsKey)
            KeyHolder.Node.AnchoredPosition = KeyPlaces[KeyHolderPosID];
    }
}
