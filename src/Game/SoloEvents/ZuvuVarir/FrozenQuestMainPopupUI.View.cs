/*
 * Builds the main popup's node tree in code and fills the lists that the rest of the class works
 * with. Create lays out one rock and one LevelCheckPointData per streak value, then the avatars,
 * splashes, header and animation component, and wraps them in a popup. Positions are computed here
 * once, and the animations later just look them up by checkpoint and avatar index. The order in
 * which children are added to the field decides what covers what.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class FrozenQuestMainPopupUI
{
    private const float FieldWidth = 1560;
    private const float FieldHeight = 560;
    /// <summary>
    /// The position formulas in Create assume two rows of four, so another count needs a new
    /// layout.
    /// </summary>
    private const int Avatars = 8;
    /// <summary>
    /// Sets the throw-out positions per checkpoint and the number of splashes. It must not be less
    /// than numberOfPlayersToThrowOut, or the advance would index past the positions.
    /// </summary>
    private const int Falling = 3;
    private const float LavaY = -180;

    /// <summary>The avatars' size on the field.</summary>
    internal const float AvatarScale = 0.6f;

    private Label currentLevelsText = null!;
    private Label currentPlayersText = null!;
    private Label mainMessageText = null!;
    private Node detector = null!;
    private PopOpenCloseAnim popup = null!;

    public static Node Create(out FrozenQuestMainPopupUI main)
    {
        var panel = main = new FrozenQuestMainPopupUI();
        var field = new Node("Lava", new Image(Art.Get("zuvu/lava-field"))).Sized(FieldWidth, FieldHeight);
        var last = FrozenQuestData.Built.totalLevelStreakToCompleteForWin;
        // Runs through last itself, as checkpoint 0 is the start before any win: a streak target
        // of 7 gives eight rocks.
        for (var i = 0; i <= last; i++)
        {
            // Spots are 191 units apart and alternate in height: index 0 is at (-670, -20), index
            // 1 at (-479, 110) and index 7 at (667, 110), inside the half width of 780.
            var spot = CheckPointSpot(i);
            field.Add(Rock(i, spot, isLast: i == last));
            var checkpoint = new LevelCheckPointData();
            // The first four avatars stand at x offsets -60, -20, 20 and 60; the other four are 18
            // units higher at -46, -6, 34 and 74, so they show between those in front.
            for (var a = 0; a < Avatars; a++)
                checkpoint.playerPositions.Add(
                    spot + (a < 4 ? new Vector2((a - 1.5f) * 40, 4) : new Vector2((a - 5.5f) * 40 + 14, 22))
                );
            // Gives x offsets 16, 60 and 104, to the right of the rock's middle, at lava height.
            for (var k = 0; k < Falling; k++)
                checkpoint.throwOutPositions.Add(new(spot.X + 60 + (k - 1) * 44, LavaY));
            panel.levelCheckPointDatas.Add(checkpoint);
        }
        // Added after the rocks to cover their feet, and before the avatars and splashes so that
        // it doesn't cover them.
        field.Add(new Node("Surface", new Image(Art.Get("zuvu/lava-front"))).Sized(FieldWidth, 140).At(0, -210));
        var avatars = new Node("Avatars").Sized(FieldWidth, FieldHeight);
        // Index 0 has to be the player's own avatar, since the lead jump and the losing fall both
        // pick it by that index.
        for (var a = 0; a < Avatars; a++)
            panel.frozenQuestPlayerUIs.Add(FrozenQuestPlayerUI.Create(a == 0 ? "You" : $"Player{a}", isSelf: a == 0));
        // The back row first, so that the front row stands before it, and the player's own avatar over all.
        foreach (var avatar in panel.frozenQuestPlayerUIs[4..].Concat(panel.frozenQuestPlayerUIs[..4]))
            avatars.Add(avatar.Node.Scaled(AvatarScale).Hidden());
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
        // Created after the header, which assigns the two labels passed on here.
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
        // The detector is the popup's node, a child of the returned root, so switching it off
        // leaves the node that carries both components active.
        panel.detector = panel.popup.Node;
        return new Node(nameof(FrozenQuestMainPopupUI), panel, panel.frozenQuestMainPopUpAnimations, panel.popup.Node);
    }

    // A path that climbs and dips from left to right.
    private static Vector2 CheckPointSpot(int index) =>
        new(-FieldWidth / 2 + 110 + index * 191, index % 2 == 0 ? -20 : 110);

    // A rock whose top face holds the avatars at the spot; its foot stands in the lava under the surface.
    private static Node Rock(int index, Vector2 spot, bool isLast)
    {
        // The two heights put both kinds of rock on one base line: -20 - 18 - 62 - 90 = -190 for
        // the low one and 110 - 18 - 127 - 155 = -190 for the high one.
        var (picture, height) = spot.Y < 0 ? ("zuvu/checkpoint-low", 180f) : ("zuvu/checkpoint-high", 310f);
        var faceToCentre = height / 2 - 28;
        var rock = new Node($"Checkpoint{index}", new Image(Art.Get(picture)))
            .Sized(200, height)
            .At(spot.X, spot.Y - 18 - faceToCentre)
            .With(Readout(Style.Caption, 60, text: Numbers.Count(index)).At(0, faceToCentre - 70));
        if (isLast)
            rock.Add(Icon("icons/trophy", 72).At(70, faceToCentre + 40).Node);
        return rock;
    }

    private static Particles Splash() =>
        new Particles(Art.Get("effects/flames"), Art.Get("effects/smoke"))
        {
            Burst = 14,
            Speed = (60, 160),
            Size = (28, 56),
            // Embers that rise off the lava and stay within the field.
            Gravity = -200,
            Colors = [Color.Hex("#FFA51F"), Color.Hex("#F0483A")],
        }.Named("Splash");

    private static Particles Burst() => StarBurst(120);
}
