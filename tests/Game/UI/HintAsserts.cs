namespace Brisketvale.Tests;

/// <summary>Asserts on the hint that shows and on how it reads, for code that runs inside a game.</summary>
internal static class HintAsserts
{
    /// <summary>
    /// What stands out of the open hint's dimmer: every piece inside the screen, every sentence whole in its box and clear
    /// of the others. Returns those pieces.
    /// </summary>
    public static Drawn[] AssertHintReadsCleanly()
    {
        var hint = Scenes.All<HintInfo>().Single(hint => hint.Node.Get<Canvas>()!.Enabled).Node;
        // The dimmer spans the screen; the rest of the hint is its steps.
        var steps = Stage
            .Current.Visible()
            .ToArray()
            .Where(item => item.IsInSight && item.Surface.Node.IsWithin(hint) && item.Bounds.Width < Screen.Rect.Width)
            .ToArray();
        Assert.NotEmpty(steps);
        Assert.All(
            steps,
            item =>
                Assert.True(
                    Screen.Rect.Contains(item.Bounds.Min) && Screen.Rect.Contains(item.Bounds.Max - Vector2.One),
                    $"{item.Surface.Node} runs off the screen"
                )
        );
        var sentences = steps.Where(item => item.Surface is Label).ToArray();
        Assert.All(sentences, item => Assert.False(((Label)item.Surface).Overflows, $"{item.Surface.Node} is clipped"));
        foreach (var (i, sentence) in sentences.Index())
            Assert.DoesNotContain(sentences.Skip(i + 1), other => other.Bounds.Overlaps(sentence.Bounds));
        return steps;
    }

    /// <summary>Closes the hint as a player would, in any language. The sentence takes no press itself: the dimmer under it does.</summary>
    public static HeadlessGame TapToContinue(this HeadlessGame game) =>
        game.ClickAt(
            game.Get(() =>
                Stage
                    .Current.Visible()
                    .ToArray()
                    .Single(item =>
                        item.IsInSight && item.Surface is Label && item.Surface.Node.Name == "Tap to continue"
                    )
                    .Bounds.Centre
            )
        );
}
