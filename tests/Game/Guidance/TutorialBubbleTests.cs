using static Brisketvale.Dev.TutorialVerbs;

namespace Brisketvale.Tests;

/// <summary>The chef's bubble, its "Tap to continue" and the chef himself leave in sight what the player needs.</summary>
public class TutorialBubbleTests
{
    [Theory]
    [InlineData(1920)]
    [InlineData(2424)]
    public void No_bubble_of_the_first_level_the_upgrades_or_a_booster_covers_what_the_player_needs(float width)
    {
        List<string> covered = [];
        HashSet<string> seen = [];
        InGame(
            LevelVerbs.Before(1).WithUnseen(TutorialKeys.FirstLevel),
            game =>
            {
                Stage.Current.ScreenSize = new(width, 1080);
                game.LoadLevel(1);
                covered.AddRange(EveryStep(game, seen));
            }
        );
        InGame(
            AboutToUpgrade,
            game =>
            {
                Stage.Current.ScreenSize = new(width, 1080);
                // The way to the upgrade screen, then the first upgrade on it.
                covered.AddRange(EveryStep(game, seen));
                covered.AddRange(EveryStep(game, seen));
            }
        );
        InGame(
            AboutToLearn(5, TutorialKeys.Candy),
            game =>
            {
                Stage.Current.ScreenSize = new(width, 1080);
                game.LoadLevel(5);
                covered.AddRange(EveryStep(game, seen));
            }
        );
        Assert.True(covered.Count == 0, string.Join(Environment.NewLine, covered));
        Assert.Superset(
            new HashSet<string>
            {
                "Welcome",
                "TakeSausage",
                "OpenUpgrades",
                "PickGrill",
                "BuyGrill",
                "Upgraded",
                "CandyBooster",
            },
            seen
        );
    }

    [Theory]
    [InlineData(1920)]
    [InlineData(2424)]
    public void A_hand_on_a_booster_leaves_its_count_in_sight(float width)
    {
        List<string> covered = [];
        InGame(
            Saves.OnMap(2).WithUnseen("BoosterHint_NoBurn"),
            game =>
            {
                Stage.Current.ScreenSize = new(width, 1080);
                covered.AddRange(game.UntilSees("Skip").Wait(1).Get(CoveredCounts));
            }
        );
        InGame(
            AboutToLearn(5, TutorialKeys.Candy),
            game =>
            {
                Stage.Current.ScreenSize = new(width, 1080);
                covered.AddRange(game.LoadLevel(5).UntilPrompted().Get(CoveredCounts));
            }
        );
        Assert.True(covered.Count == 0, string.Join(Environment.NewLine, covered));
    }

    // The count on a badge, under the hand drawn within its picture's margin.
    private static string[] CoveredCounts()
    {
        var drawn = Stage.Current.Visible().ToArray();
        var gloves = drawn
            .Where(item => item.IsInSight && item.Surface.Node.Name == "Glove")
            .Select(item => Inset(item.Bounds))
            .ToList();
        Assert.NotEmpty(gloves);
        return
        [
            .. drawn
                .Where(item =>
                    item is { IsInSight: true, Graphic: Label }
                    && item.Surface.Node.Parent?.Get<Image>()?.Picture?.Name.Contains("ui/badge-") == true
                )
                .Where(count => gloves.Any(glove => glove.Overlaps(count.Bounds)))
                .Select(count => count.Surface.Node.Path),
        ];
    }

    private static Rect Inset(Rect box) => new(box.Min + box.Size * 0.15f, box.Size * 0.7f);

    /// <summary>Follows the hand to the end, and names each step whose bubble covers something, and what.</summary>
    private static List<string> EveryStep(HeadlessGame game, HashSet<string> seen)
    {
        List<string> covered = [];
        game.UntilPrompted();
        while (IsTeaching)
        {
            // Wait for what springs open to stand still.
            game.Wait(0.6);
            var step = TutorialManager.instance!.GetCurrentTutorialStep()!.GetCurrentStep()!.stepAnalyticsID;
            seen.Add(step);
            covered.AddRange(Covered().Select(what => $"{step}: {what}"));
            game.FollowHand(1);
            if (IsTeaching)
                game.UntilPrompted();
        }
        return covered;
    }

    private static IEnumerable<string> Covered()
    {
        var view = TutorialView.Common.Node;
        var message = view.Child("Message")!;
        if (!message.IsShown)
            return [];
        var drawn = Stage.Current.Visible().ToArray();
        var chef = message.Child("Mascot")!;
        var bubble = drawn
            .Where(item => item.IsInSight && item.Surface.Node.IsWithin(message))
            .Select(item =>
                (item.Surface.Node.Name, Bounds: item.Surface.Node.IsWithin(chef) ? Figure(item.Bounds) : item.Bounds)
            )
            .ToList();
        var needed = drawn
            .Select((item, index) => (item, index))
            .Where(pair => pair.item.IsInSight && IsNeeded(pair.item, view) && !IsUnder(drawn, pair.index, view))
            .Select(pair => pair.item);
        return needed
            .Where(item => bubble.Any(part => part.Bounds.Intersect(item.Bounds) is { Width: > 2, Height: > 2 }))
            .Select(item =>
                $"{item.Surface.Node.Path} {item.Bounds} under {string.Join(", ", bubble.Where(part => part.Bounds.Overlaps(item.Bounds)).Select(part => $"{part.Name} {part.Bounds}"))}"
            )
            .Distinct();
    }

    // Each part of the chef is drawn on the whole picture, whose middle three fifths hold his figure.
    private static Rect Figure(Rect picture) =>
        new(picture.X + picture.Width / 5, picture.Y, picture.Width * 3 / 5, picture.Height);

    // What a player must still see: the hand and the skip button, title ribbons, tags, counters, bars and badges, and
    // every control, except while the chef only asks for a tap anywhere, when no control can be used.
    private static bool IsNeeded(Drawn item, Node view)
    {
        var node = item.Surface.Node;
        if (node.IsWithin(view))
            return node.IsWithin(TutorialView.Common.goHand) || node.Path.Contains("Skip");
        if (node.Above<Button>() is not null)
            return !TutorialView.Common.goTapToContinue.IsShown && item.Bounds.Width < 900;
        var picture = (item.Graphic as PictureGraphic)?.Picture?.Name ?? "";
        string[] marks = ["ribbon", "counter-pill", "progress-track", "badge", "ui/button-"];
        return marks.Any(picture.Contains);
    }

    // Behind a popup or its dimmer, which the bubble may cover.
    private static bool IsUnder(Drawn[] drawn, int index, Node view) =>
        drawn[(index + 1)..]
            .Any(cover =>
                cover.Graphic is { CatchesPresses: true }
                && !cover.Surface.Node.IsWithin(view)
                && cover.Bounds.Contains(drawn[index].Bounds.Min)
                && cover.Bounds.Contains(drawn[index].Bounds.Max)
            );
}
