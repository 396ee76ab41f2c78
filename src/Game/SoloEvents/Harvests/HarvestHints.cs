/*
 * Pairs package paths with factories, so that whoever looks a path up can build the harvest panel
 * or how-to overlay on demand. Templates holds the pairs: the panels hand over their own Create,
 * while the two overlays call the private Create here with their words and pictures. That method
 * lays the steps out in a row and passes the result to HintInfo.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The harvests' how-to overlays and panels, by their package paths.</summary>
public static class HarvestHints
{
    /// <summary>
    /// Builds a new dictionary at each read, yet no node until a factory is called. The keys must
    /// differ: with this index syntax a repeated path would replace the earlier factory without an
    /// exception. HintPath + 1 joins text, so that key is the path with "1" at its end.
    /// </summary>
    public static IEnumerable<KeyValuePair<string, Func<Node>>> Templates =>
        new Dictionary<string, Func<Node>>
        {
            [HarvestController.PanelPath] = HarvestController.Create,
            [CookingHarvestPanelController.PanelPath] = CookingHarvestPanelController.Create,
            [HarvestUnlockNotification.HarvestUnlockPanel_ResourcePath] = HarvestUnlockPanel.Create,
            [HarvestController.HintPath] = () =>
                Create(
                    "Dish Harvest",
                    "rewards/dish-harvest-target",
                    ("rewards/dish-harvest-target", "Serve dishes in your levels"),
                    ("icons/tick", "Win the level to keep them"),
                    ("rewards/chest", "Full cells pay their rewards")
                ),
            [CookingHarvestPanelController.HintPath + 1] = () =>
                Create(
                    "Cooking Harvest",
                    "rewards/cooking-harvest-target",
                    ("rewards/customer-target", "Each step asks for dishes, coins, customers or combos"),
                    ("icons/tick", "Win levels to reach its target"),
                    ("rewards/chest", "Claim, then on to the next step")
                ),
        };

    private static Node Create(string title, string corner, params (string Icon, string Sentence)[] steps)
    {
        var row = new List<SceneObject>();
        foreach (var (i, (icon, sentence)) in steps.Index())
        {
            // An arrow goes before each step but the first, so three steps give five items: step,
            // arrow, step, arrow, step.
            if (i > 0)
                row.Add(new Node("Arrow", Icon("icons/arrow-right", 110).At(0, 95)).Sized(110));
            row.Add(
                Column(
                    0,
                    Icon("effects/glow", 360).With(Icon(icon, 220)),
                    Text(Style.Count.OfSize(46).Wrapping(), sentence, 460, 190)
                )
            );
        }
        var content = Column(
            40,
            Text(Style.Title.OfSize(96).Coloured(Palette.Gold), title, 900),
            Row(8, row),
            Text(Style.Count, "Tap to continue", 900)
        );
        var topLeft = Icon(corner, 120).At(-760, 380).Node;
        var topRight = Icon(corner, 120).At(760, 380).Node;
        var bottomLeft = Icon("rewards/chest", 150).At(-760, -380).Node;
        var bottomRight = Icon("rewards/chest", 150).At(760, -380).Node;
        // The name drops the title's spaces: "Dish Harvest" gives "DishHarvestHint".
        return HintInfo
            .Create(content, topLeft, topRight, bottomLeft, bottomRight)
            .Named(title.Replace(" ", "") + "Hint")
            .Node;
    }
}
