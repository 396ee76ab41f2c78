namespace Brisketvale.Game;

public sealed partial class FrozenQuestMainPopupUI
{
    private const float FieldWidth = 1560;
    private const float FieldHeight = 560;
    private const int Avatars = 8;
    private const int Falling = 3;
    private static readonly Color Lava = Color.Hex("#F0483A");
    private static readonly Color Rock = Color.Hex("#7A1F3D");

    private Label currentLevelsText = null!;
    private Label currentPlayersText = null!;
    private Label mainMessageText = null!;
    private Node detector = null!;
    private PopOpenCloseAnim popup = null!;

    public static Node Create(out FrozenQuestMainPopupUI main)
    {
        var panel = main = new FrozenQuestMainPopupUI();
        var field = new Node("Lava", Image.Box(Lava)).Sized(FieldWidth, FieldHeight);
        field.Add(Flames());
        for (var i = 0; i <= FrozenQuestData.Built.totalLevelStreakToCompleteForWin; i++)
        {
            var spot = CheckPointSpot(i);
            field.Add(
                new Node($"Checkpoint{i}", Image.Box(Rock))
                    .Sized(170, 44)
                    .At(spot.X, spot.Y - 40)
                    .With(Readout(Style.Caption, 60, text: $"{i}").At(0, -40))
            );
            var checkpoint = new LevelCheckPointData();
            for (var a = 0; a < Avatars; a++)
                checkpoint.playerPositions.Add(spot + new Vector2((a % 4 - 1.5f) * 34, a < 4 ? 10 : 40));
            for (var k = 0; k < Falling; k++)
                checkpoint.throwOutPositions.Add(spot + new Vector2((k - 1) * 60, -170));
            panel.levelCheckPointDatas.Add(checkpoint);
        }
        var avatars = new Node("Avatars").Sized(FieldWidth, FieldHeight);
        for (var a = 0; a < Avatars; a++)
        {
            var avatar = FrozenQuestPlayerUI.Create(a == 0 ? "You" : $"Player{a}", isSelf: a == 0);
            panel.frozenQuestPlayerUIs.Add(avatar);
            avatars.Add(avatar.Node.Scaled(0.8f).Hidden());
        }
        // The player's own avatar is drawn over the others.
        panel.frozenQuestPlayerUIs[0].Node.MoveToFront();
        var splashes = Enumerable.Range(0, Falling).Select(_ => Splash()).ToArray();
        var counters = new[] { Burst(), Burst() };
        field.Add(avatars);
        foreach (var splash in splashes)
            field.Add(splash.Node);
        var header = Row(
            40,
            Pill("icons/trophy", 260, out panel.currentLevelsText).Named("Levels").With(counters[0].Node),
            Text(Style.Small.Wrapping(), "", 640, 110).Into(out panel.mainMessageText),
            Pill("icons/customer", 300, out panel.currentPlayersText).Named("Players").With(counters[1].Node),
            RoundButton("icons/info", panel.OnButtonClick_HintUI, 96).Named("Info")
        );
        panel.frozenQuestMainPopUpAnimations = new FrozenQuestMainPopUpAnimations
        {
            frozenQuestMainPopupUI = panel,
            throwParticleSystem = splashes,
            textParticleSystem = counters,
            levelsCounter = panel.currentLevelsText,
            playersCounter = panel.currentPlayersText,
        };
        panel.popup = Popup(
            null,
            Frame(Title("Zuvu Varir"), panel.CloseButtonClick, Column(16, header, field)),
            panel.CloseButtonClick
        );
        panel.popup.IsAutoClose = false;
        panel.detector = panel.popup.Node;
        return new Node(nameof(FrozenQuestMainPopupUI), panel, panel.frozenQuestMainPopUpAnimations, panel.popup.Node);
    }

    // A path that climbs and dips from left to right.
    private static Vector2 CheckPointSpot(int index) =>
        new(-FieldWidth / 2 + 110 + index * 191, index % 2 == 0 ? -20 : 110);

    private static Node Flames() =>
        new Node(
            "Flames",
            [
                .. Enumerable
                    .Range(0, 9)
                    .Select(i => Icon("effects/flames", 90).At(-720 + i * 180, -230 + i % 2 * 24).Node),
            ]
        );

    private static Particles Splash() =>
        new Particles(Art.Get("effects/flames"), Art.Get("effects/smoke"))
        {
            Burst = 14,
            Speed = (160, 360),
            Size = (28, 56),
            Gravity = 500,
            Colors = [Color.Hex("#FFA51F"), Color.Hex("#F0483A")],
        }.Named("Splash");

    private static Particles Burst() => StarBurst(120);
}
