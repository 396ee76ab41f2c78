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
                foreach (var name in new[] { "on", "off", "ending" })
                    PackageResources.Templates[name] = () => new Node(name).Set(_ => story.Add($"panel {name}"));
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

    private sealed class Check(List<string> story, params bool[] answers) : MyEventsInitializer
    {
        private int asked;

        public override bool IsEventAvailable() => answers[asked++];

        public override string GetResourcePath() => ResourcePath;

        public override void StartThisEvent() { }

        public override void InitEventUIButton() => story.Add($"button {ResourcePath}");

        public override void TerminateEvent() => story.Add($"end {ResourcePath}");
    }
}
