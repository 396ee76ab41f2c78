using static Brisketvale.Dev.TutorialVerbs;

namespace Brisketvale.Tests;

/// <summary>The chef's bubble, its "Tap to continue" and the chef himself leave in sight what the player needs.</summary>
public class TutorialBubbleTests
{
    [Theory]
    [InlineData(1920)]
    [InlineData(2424)]
    public void No_bubble_or_hand_of_the_first_level_the_upgrades_or_a_booster_covers_what_the_player_needs(float width)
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

    // What a step points at is what it speaks of, with the popup or card that it stands on: a buy button speaks of the
    // upgrade above it, its picture, icons and labels. Longer sentences than the English ones must find room too.
    [Theory]
    [InlineData("fr")]
    [InlineData("gr")]
    public void No_bubble_of_any_tutorial_covers_what_its_step_points_at(string language)
    {
        List<string> covered = [];
        HashSet<string> seen = [];
        InGame(
            LevelVerbs.Before(1).WithUnseen(TutorialKeys.FirstLevel).InLanguage(language),
            game => covered.AddRange(EveryStep(game.LoadLevel(1), seen, CoveredSubject))
        );
        InGame(
            AboutToUpgrade.InLanguage(language),
            game =>
            {
                // The way to the upgrade screen, then the first upgrade on it.
                covered.AddRange(EveryStep(game, seen, CoveredSubject));
                covered.AddRange(EveryStep(game, seen, CoveredSubject));
            }
        );
        InGame(
            LevelVerbs.Before(2).WithUnseen(TutorialKeys.FoodBurn).InLanguage(language),
            // Its one step wants a double tap, which the hand does not follow.
            game => covered.AddRange(game.OpenLevel(2).BurnSausage().UntilPrompted().Wait(0.6).Get(CoveredSubject))
        );
        foreach (var (level, key) in new[] { (5, TutorialKeys.Candy), (10, TutorialKeys.InstaServe) })
            InGame(
                AboutToLearn(level, key).InLanguage(language),
                game => covered.AddRange(EveryStep(game.LoadLevel(level), seen, CoveredSubject))
            );
        Assert.True(covered.Count == 0, string.Join(Environment.NewLine, covered));
        Assert.Superset(new HashSet<string> { "TakeSausage", "OpenUpgrades", "PickGrill", "BuyGrill" }, seen);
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
                covered.AddRange(
                    game.UntilSees("Skip").Wait(1).Sees("Nothing burns for a whole level.").Get(CoveredCounts)
                );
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

    // A player taps where the finger points, and so does the human-paced solver, which takes a moving prompt for a new
    // one: the fingertip rests, and the hand keeps its turn, through the glove's whole beat.
    [Theory]
    [InlineData(5)]
    [InlineData(2)]
    public void The_hand_keeps_its_fingertip_and_its_turn_while_the_glove_taps(int level) =>
        InGame(
            // The booster's lesson in its level, or the map's nudge towards Play.
            level == 5
                ? AboutToLearn(5, TutorialKeys.Candy)
                : Saves.OnMap(level),
            game =>
            {
                if (level == 5)
                    game.LoadLevel(5);
                else
                    game.SettleOnMap();
                game.UntilPrompted();
                var first = game.Get(() => (Fingertip, TutorialView.Common.goHand.Scale));
                for (var frame = 0; frame < Time.StepsPerSecond; frame++)
                {
                    var (tip, turn) = game.Frames(1).Get(() => (Fingertip, TutorialView.Common.goHand.Scale));
                    Assert.True(Vector2.Distance(tip, first.Fingertip) < 0.01f, $"The fingertip moved to {tip}.");
                    Assert.Equal(first.Scale, turn);
                }
            }
        );

    [Fact]
    public void Once_the_booster_is_picked_the_hand_points_at_Play_from_beside_it() =>
        OnTheBoosterHint(
            (game, pointed) =>
            {
                var hand = game.ClickAt(pointed)
                    .Until(() => SuggestHandTap.instance!.Node.Child("Pointing hand")!.IsShown)
                    .Wait(1)
                    .Get(() => SuggestHandTap.instance!.Node.Child("Pointing hand")!);
                var share = game.Get(() => Under(hand, NewLevelPanel.instance!.GetPlayBtnTransform()));
                Assert.True(share <= MostUnderHand, $"The hand covers {share:P0} of Play.");
            }
        );

    // A run of the real window taps only where the log says a hand points, as it does through the lessons.
    [Fact]
    public void The_booster_hint_logs_where_its_hand_points_and_a_tap_there_picks_the_booster() =>
        OnTheBoosterHint(
            (game, hand) =>
            {
                var screenHeight = game.Get(() => Screen.Size.Y);
                var line = $"Tutorial prompt: tap at {(int)hand.X},{(int)(screenHeight - hand.Y)}.";
                Assert.Contains(File.ReadLines(Path.Join(game.DataFolder, "log.txt")), logged => logged.EndsWith(line));
                game.ClickAt(hand).Wait(1);
                Assert.False(
                    game.Get(() =>
                        CommonHintController.instance!.IsHintActivate || CommonHintController.instance.IsSkipped
                    )
                );
            }
        );

    [Fact]
    public void The_booster_hint_waits_for_a_finger_that_was_down_as_it_came_due() =>
        InGame(
            Saves.OnMap(2).WithUnseen("BoosterHint_NoBurn"),
            game =>
            {
                // The panel opens by itself, and its hint comes due two seconds later, while the finger is down.
                game.UntilSees("Pick your boosters")
                    .Wait(1.5)
                    .Run(() => Phone.App.Stage.Input.Press(new(100, 100)))
                    .Run(Phone.DeliverInput)
                    .Wait(1.5)
                    .DoesNotSee("Skip")
                    .Run(() => Phone.App.Stage.Input.Release(new(100, 100)))
                    .Run(Phone.DeliverInput)
                    .Wait(1)
                    .Sees("Skip")
                    .Sees("Nothing burns for a whole level.");
            }
        );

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

    // A price or a count, which the player reads before tapping.
    private static IEnumerable<string?> NumbersUnderHand()
    {
        var drawn = Stage.Current.Visible().ToArray();
        var gloves = drawn
            .Where(item => item.IsInSight && item.Surface.Node.Name == "Glove")
            .Select(item => Inset(item.Bounds))
            .ToList();
        var view = TutorialView.Common.Node;
        return drawn
            .Where(
                (item, index) =>
                    item is { IsInSight: true, Graphic: Label { Text: { } text } }
                    && text.Any(char.IsDigit)
                    && !item.Surface.Node.IsWithin(view)
                    && !IsUnder(drawn, index, view)
            )
            .Where(number => gloves.Any(glove => glove.Intersect(number.Bounds) is { Width: > 2, Height: > 2 }))
            .Select(number => (number.Graphic as Label)?.Text);
    }

    private static Rect Inset(Rect box) => new(box.Min + box.Size * 0.15f, box.Size * 0.7f);

    /// <summary>Follows the hand to the end, and names each step whose bubble covers something, and what.</summary>
    private static List<string> EveryStep(HeadlessGame game, HashSet<string> seen) =>
        EveryStep(game, seen, () => [.. Covered(), .. HandCovers()]);

    private static IEnumerable<string> HandCovers()
    {
        if (HandOver() is > MostUnderHand and var share)
            yield return $"the hand covers {share:P0} of its target";
        foreach (var number in NumbersUnderHand())
            yield return $"the hand covers \"{number}\"";
    }

    /// <summary>Follows the hand to the end, and names each step at which <paramref name="faults"/> finds any.</summary>
    private static List<string> EveryStep(HeadlessGame game, HashSet<string> seen, Func<IEnumerable<string>> faults)
    {
        List<string> covered = [];
        game.UntilPrompted();
        while (IsTeaching)
        {
            // Wait for what springs open to stand still.
            game.Wait(0.6);
            var step = TutorialManager.instance!.GetCurrentTutorialStep()!.GetCurrentStep()!.stepAnalyticsID;
            seen.Add(step);
            covered.AddRange(faults().Select(what => $"{step}: {what}"));
            game.FollowHand(1);
            if (IsTeaching)
                game.UntilPrompted();
        }
        return covered;
    }

    // A hand points from beside its target: only its fingertip lies on it.
    private const float MostUnderHand = 0.12f;

    private static float HandOver()
    {
        var step = TutorialManager.instance!.GetCurrentTutorialStep()!.GetCurrentStep() as TutorialStepWithView;
        return step?.viewData.transformHandTarget is { } target && TutorialView.Common.goHand.IsShown
            ? Under(TutorialView.Common.goHand, target)
            : 0;
    }

    /// <summary>How much of what a hand points at its glove covers, drawn within its picture's margin.</summary>
    private static float Under(Node hand, Node target)
    {
        var drawn = Stage.Current.Visible().ToArray();
        if (drawn.Where(item => item.IsInSight && item.Surface.Node.IsWithin(hand)).ToList() is not [var glove, ..])
            return 0;
        var parts = drawn
            .Where(item => item.IsInSight && item.Surface.Node.IsWithin(target))
            .Select(item => item.Bounds);
        if (!parts.Any())
            return 0;
        var area = parts.Aggregate(
            (one, other) =>
                new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max) - Vector2.Min(one.Min, other.Min))
        );
        var under = area.Intersect(Inset(glove.Bounds));
        return under.Width * under.Height / (area.Width * area.Height);
    }

    /// <summary>The bubble's parts as drawn: its frame, its text, its "Tap to continue" and the chef's figure.</summary>
    private static List<(string Name, Rect Bounds)> Bubble(Drawn[] drawn)
    {
        var message = TutorialView.Common.Node.Child("Message")!;
        if (!message.IsShown)
            return [];
        var chef = message.Child("Mascot")!;
        return
        [
            .. drawn
                .Where(item => item.IsInSight && item.Surface.Node.IsWithin(message))
                .Select(item =>
                    (
                        item.Surface.Node.Name,
                        Bounds: item.Surface.Node.IsWithin(chef) ? Figure(item.Bounds) : item.Bounds
                    )
                ),
        ];
    }

    /// <summary>What of the step's target, and of the popup or card it stands on, lies under the bubble.</summary>
    private static IEnumerable<string> CoveredSubject()
    {
        var step = TutorialManager.instance!.GetCurrentTutorialStep()!.GetCurrentStep() as TutorialStepWithView;
        if (
            step?.viewData is not { } data
            || (data.transformHandTarget ?? data.transformCircleTarget) is not { } target
        )
            return [];
        var subject = target;
        for (var node = target; node is not null; node = node.Parent)
            if (
                node.Get<Image>()?.Picture?.Name is { } name
                && (name.Contains("panel-popup") || name.Contains("panel-bubble"))
            )
            {
                subject = node;
                break;
            }
        var drawn = Stage.Current.Visible().ToArray();
        var bubble = Bubble(drawn);
        return drawn
            .Where(item => item.IsInSight && item.Surface.Node.IsWithin(subject))
            .Where(item => bubble.Any(part => part.Bounds.Intersect(item.Bounds) is { Width: > 2, Height: > 2 }))
            .Select(item => $"{item.Surface.Node.Path} {item.Bounds} lies under the bubble")
            .Distinct();
    }

    private static IEnumerable<string> Covered()
    {
        var view = TutorialView.Common.Node;
        var drawn = Stage.Current.Visible().ToArray();
        var bubble = Bubble(drawn);
        if (bubble.Count == 0)
            return [];
        var needed = drawn
            .Select((item, index) => (item, index))
            .Where(pair =>
                pair.item.IsInSight
                && IsNeeded(pair.item, view)
                && (IsCounter(pair.item) || !IsUnder(drawn, pair.index, view))
            )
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
        // A waiting customer's face says how they feel.
        if (node.Above<CustomerMaster>() is { } customer && !node.IsWithin(customer.FoodItemContainer))
            return item.Graphic is PictureGraphic
                && CustomerFoodServeHandle.instance?.ActiveCustomers.Contains(customer) == true;
        var picture = (item.Graphic as PictureGraphic)?.Picture?.Name ?? "";
        string[] marks = ["ribbon", "counter-pill", "progress-track", "badge", "ui/button-"];
        return marks.Any(picture.Contains);
    }

    // A counter shows through a popup's dimmer, and a step may be about what it counts.
    private static bool IsCounter(Drawn item) =>
        (item.Graphic as PictureGraphic)?.Picture?.Name.Contains("counter-pill") == true;

    // Behind a popup or its dimmer, which the bubble may cover.
    private static bool IsUnder(Drawn[] drawn, int index, Node view) =>
        drawn[(index + 1)..]
            .Any(cover =>
                cover.Graphic is { CatchesPresses: true }
                && !cover.Surface.Node.IsWithin(view)
                && cover.Bounds.Contains(drawn[index].Bounds.Min)
                && cover.Bounds.Contains(drawn[index].Bounds.Max)
            );

    /// <summary>The start panel's booster hint shown on the map, with the spot on the screen where its hand points.</summary>
    private static void OnTheBoosterHint(Action<HeadlessGame, Vector2> script) =>
        InGame(
            Saves.OnMap(2).WithUnseen("BoosterHint_NoBurn"),
            game =>
                script(
                    game,
                    game.UntilSees("Skip")
                        .Wait(1)
                        .Get(() => Screen.FromWorld(Scenes.Find("Pointer")!.Child("Pointing hand")!.Position))
                )
        );
}
