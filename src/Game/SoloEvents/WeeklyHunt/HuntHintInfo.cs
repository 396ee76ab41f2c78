using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The overlay that a hunt's info button opens: what counts today, and what the boxes are for.</summary>
public static class HuntHintInfo
{
    private const float CornerY = 420;

    /// <summary>The package's hint for each hunt, by the hunt's number.</summary>
    public static IEnumerable<KeyValuePair<string, Func<Node>>> Templates =>
        Enums
            .Values<ChestHuntType>()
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
        var steps = HintInfo.Steps(
            (hunt.PanelHuntSprite, hunt.HuntHintText),
            (boxes[2].Unclaimed, "Reach a target to open its box"),
            ("icons/clock", "A new hunt starts every day")
        );
        // No title: the hunt's panel behind it names the hunt on its ribbon, which reads through the dimmer.
        var content = Column(40, steps, Text(Style.Count, "Tap to continue", 900));
        // High and low enough to clear the steps, which stand between the corners, and the event calendar, which stands
        // between the right-hand ones.
        var topLeft = Icon(hunt.TargetHuntSprite, 120).At(-760, CornerY).Node;
        var topRight = Icon(hunt.TargetHuntSprite, 120).At(760, CornerY).Node;
        var bottomLeft = Icon(boxes[0].Unclaimed, 150).At(-760, -CornerY).Node;
        var bottomRight = Icon(boxes[1].Unclaimed, 150).At(760, -CornerY).Node;
        return HintInfo.Create(content, topLeft, topRight, bottomLeft, bottomRight).Named($"HuntHint{(int)type}").Node;
    }
}
