/*
 * Stacks a title, three illustrated steps and a closing prompt in one column, wraps it as a
 * HintInfo and spawns that under the given parent. The HintInfo goes back to the caller, as
 * nothing here keeps it.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>The VIP popup's info bubble: how the offer pays.</summary>
public static class VipHint
{
    public static HintInfo Create(Node parent)
    {
        var content = Column(
            40,
            Text(Style.Title.OfSize(96).Coloured(Palette.Gold), "VIP Offer", 1200),
            HintInfo.WideSteps(
                ("icons/diamond-pile", "Buy an offer: its rewards come at once."),
                ("icons/clock", "Every day while it runs, more rewards wait."),
                ("icons/gift", "Tap the VIP button on the map to collect them.")
            ),
            Text(Style.Count, "Tap to continue", 900)
        );
        var hint = HintInfo.Create(content);
        hint.Node.Spawn(parent);
        return hint;
    }
}
