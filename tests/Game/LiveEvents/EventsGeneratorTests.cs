/*
 * Checks the two passes in which EventsGenerator brings events onto the map, and the single panel
 * that a start check shares among its callers. The nested Check answers availability from a fixed
 * script and writes its calls into a story list, to which the panel templates also write. The
 * order of that list is therefore the order in which the generator did its work.
 */
namespace Brisketvale.Tests;

public class EventsGeneratorTests
{
    [Fact]
    public void Panels_come_first_then_buttons_whatever_one_event_does() =>
        InGame(
            Saves.Bare,
            game =>
            {
                List<string> story = [];
                // No template is registered for "lost", so making its panel fails and the test can
                // see that the later events still get their turn.
                foreach (var name in new[] { "on", "off", "ending" })
                    PackageResources.Templates[name] = () => new Node(name).Set(_ => story.Add($"panel {name}"));
                // The first answer decides the panel, the second the button or the end: "ending"
                // says true and then false, so it gets a panel and is then terminated.
                EventsGenerator
                    .Create(
                        new Check(story, true, true) { ResourcePath = "on" },
                        new Check(story, true, false) { ResourcePath = "lost" },
                        new Check(story, false, false) { ResourcePath = "off" },
                        new Check(story, true, false) { ResourcePath = "ending" }
                    )
                    .Spawn();
                Assert.False(game.Wait(1.4).Get(() => EventsGenerator.Instance!.AreEventsInitialized));
                game.Until(() => EventsGenerator.Instance!.AreEventsInitialized, 0.3).ExpectError("lost");
                Assert.Equal(["panel on", "panel ending", "button on", "end lost", "end off", "end ending"], story);
            }
        );

    [Fact]
    public void A_start_check_makes_its_panel_once_and_hands_it_to_every_caller() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var made = 0;
                PackageResources.Templates["once"] = () => new Node("once").Set(_ => made++);
                var check = new Check([], true) { ResourcePath = "once" };
                new Node("Check", check).Spawn();
                List<Node> handed = [];
                // Two requests overlap and the third comes after the panel exists, so both ways of
                // sharing it are tried.
                check.StartRoutine(check.GenerateEventInScene("Check", handed.Add));
                check.StartRoutine(check.GenerateEventInScene("Check", handed.Add));
                game.Frames(2);
                check.StartRoutine(check.GenerateEventInScene("Check", handed.Add));
                game.Frames(2);
                // One panel made, three callbacks run, one distinct node among them.
                Assert.Equal((1, 3, 1), (made, handed.Count, handed.Distinct().Count()));
            }
        );

    private sealed class Check(List<string> story, params bool[] answers) : MyEventsInitializer
    {
        /// <summary>
        /// Moves on with each question, so asking more often than there are answers throws and
        /// fails the test.
        /// </summary>
        private int asked;

        public override bool IsEventAvailable() => answers[asked++];

        public override string GetResourcePath() => ResourcePath;

        public override void StartThisEvent() { }

        public override void InitEventUIButton() => story.Add($"button {ResourcePath}");

        public override void TerminateEvent() => story.Add($"end {ResourcePath}");
    }
}
