namespace Brisketvale.Game;

/// <summary>The overlay that a hunt's info button opens: what counts today, and what the boxes are for.</summary>
public static class HuntHintInfo
{
    /// <summary>The package's hint for each hunt, by the hunt's number.</summary>
    public static IEnumerable<KeyValuePair<string, Func<Node>>> Templates =>
        Enum.GetValues<ChestHuntType>()
            .Select(type =>
                KeyValuePair.Create<string, Func<Node>>(
                    WeaklyChallengesController.HintPath + (int)type,
                    () => Create(type)
                )
            );

    public static Node Create(ChestHuntType type)
    {
        var hunt = MyHuntDatas.Built.MyHuntData[(int)type];
        var boxes = MyHuntDatas.Built.BoxLooks;
        var steps = Row(
            0,
            Step(hunt.PanelHuntSprite, hunt.HuntHintText),
            Arrow(),
            Step(boxes[2].Unclaimed, "Reach a target to open its box"),
            Arrow(),
            Step("icons/clock", "A new hunt starts every day")
        );
        // Left of centre: the event calendar stands on the right beside the hint.
        var content = Column(
                40,
                Readout(Style.Title.OfSize(96).Coloured(Palette.Gold), 900, text: Tr(hunt.HuntName)),
                steps,
                Text(Style.Count, "Tap to continue", 900)
            )
            .At(-320, 0);
        var topLeft = Icon(hunt.TargetHuntSprite, 120).At(-760, 380).Node;
        var topRight = Icon(hunt.TargetHuntSprite, 120).At(760, 380).Node;
        var bottomLeft = Icon(boxes[0].Unclaimed, 150).At(-760, -380).Node;
        var bottomRight = Icon(boxes[1].Unclaimed, 150).At(760, -380).Node;
        var corners = new Node("Corners", topLeft, topRight, bottomLeft, bottomRight);
        return HintInfo
            .Create(new Node("HuntHint", content, corners), topLeft, topRight, bottomLeft, bottomRight)
            .Named($"HuntHint{(int)type}")
            .Node;
    }

    private static Node Step(string icon, string sentence) =>
        Column(
            0,
            Icon("effects/glow", 320).With(Icon(icon, 190)),
            Text(Style.Count.OfSize(44).Wrapping(), sentence, 340, 190)
        );

    private static Node Arrow() => new Node("Arrow", Icon("icons/arrow-right", 80).At(0, 95)).Sized(80);
}
