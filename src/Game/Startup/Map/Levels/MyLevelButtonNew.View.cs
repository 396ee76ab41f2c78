namespace Brisketvale.Game;

public sealed partial class MyLevelButtonNew
{
    private const float Width = 158;
    private const float Height = 167;
    private static readonly float[] keyPositions = [-42, 0, 42];

    private static readonly Picture[] LevelButtonStateSprite =
    [
        Art.Get("map/level"),
        Face("#FFD24D", "#FFA51F", "#DB6B12"),
        Face("#FF8566", "#F0483A", "#B92A2E"),
        Face("#B0EC54", "#62C42E", "#2F8C2A"),
        Face("#86DCFF", "#2EA7F0", "#1B6CC4"),
    ];

    private static readonly TextStyle Number = Style.BigNumber with
    {
        Size = 60,
        Outline = Color.Hex("#FFFDF4"),
        ShadowShare = 0,
    };

    private Image LevelButtonStateImage = null!;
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
                Readout(Number, 120).At(0, 18).Into(out level.LevelText),
                Icon("icons/lock", 68).At(0, 18).Into(out level.padlock),
                Icon("icons/hard", 64).At(56, 58).Into(out level.HardLevelChilli),
                Icon("map/key-marker", 58).With(Icon("icons/key", 48)).At(0, -58).Into(out level.KeyHolder)
            );
        return level.Named("Level").Sized(Width, Height).With(Tappable(face, level.OpenLevelPanel));
    }

    private static Picture Face(string light, string body, string dark) =>
        Art.Get("map/level").Recoloured(("#DCD6EA", light), ("#B3A9CC", body), ("#7F739F", dark));

    private static Color GetColorForText(ButtonState state) =>
        Color.Hex(
            state switch
            {
                ButtonState.ExtraShift => "#3871A6",
                ButtonState.Hard => "#9A303F",
                _ => "#A85B3D",
            }
        );

    private void Redraw()
    {
        var isLocked = LevelButtonState == ButtonState.Locked;
        Node.Scaled(1);
        LevelButtonStateImage.Picture = LevelButtonStateSprite[(int)LevelButtonState];
        LevelText.Text = isLocked ? "" : $"{LevelID}";
        LevelText.Style = Number.Coloured(GetColorForText(LevelButtonState));
        padlock.Node.Active = isLocked;
        HardLevelChilli.Node.Active = LevelButtonState == ButtonState.Hard;
        foreach (var (i, star) in Stars.Index())
            star.Node.Active = i < LevelIndex;
        KeyHolder.Node.Active = ShowsKey;
        if (ShowsKey)
            KeyHolder.At(keyPositions[KeyHolderPosID], KeyHolder.Node.AnchoredPosition.Y);
    }
}
