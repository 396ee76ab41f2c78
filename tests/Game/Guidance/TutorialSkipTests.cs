namespace Brisketvale.Tests;

public class TutorialSkipTests
{
    // A word that is shrunk to fit reads far smaller than the English "Skip" beside the same tutorial.
    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("gr")]
    public void Skip_is_written_at_full_size_in_every_language(string language) =>
        InGame(
            Saves.Bare.InLanguage(language),
            game =>
            {
                new Node("Screen", new Canvas(), TutorialView.Create(), CommonHintController.Create()).Spawn();
                Label[] labels =
                [
                    .. Scenes
                        .Find("Screen")!
                        .AllBelow<Label>(includeHidden: true)
                        .Where(label => label.Node.Name == "Skip"),
                ];
                Assert.Equal(2, labels.Length);
                Assert.All(labels, label => Assert.InRange(label.Measure().X, 1, label.Node.Size.X));
            }
        );
}
