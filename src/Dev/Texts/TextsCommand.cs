/*
 * Walks a headless game through title, map and level 1, gathers the label texts of each and merges
 * them into a list file. The collector starts from the lines already in the file, so a rerun
 * extends the list, and it writes only after the game has finished, so a failed run leaves the
 * file as it was.
 */
using System.CommandLine;

namespace Brisketvale.Dev;

/// <summary>Collects the texts of the title, the map and a level for translators, hidden ones included.</summary>
public static class TextsCommand
{
    public static Command Create()
    {
        var file = new Argument<FileInfo>("FILE") { Description = "The list to write or to extend." };
        var more = new Option<string[]>("--add") { Description = "A further text to list." };
        var command = new Command("texts", "List the texts that the scenes hold.") { file, more };
        command.SetAction(given => Run(given.GetRequiredValue(file).FullName, given.GetValue(more) ?? []));
        return command;
    }

    private static int Run(string path, string[] more)
    {
        try
        {
            var collector = new MultiLanguageTextCollector(path);
            HeadlessGame.Play(
                Saves.AtLevel(1),
                game =>
                {
                    // The order of the visits sets the order of the list: a line found on both
                    // title and map keeps its title place.
                    game.ToTitle().Get(SceneTexts).ForEach(collector.AddThisText);
                    game.ToMap().Get(SceneTexts).ForEach(collector.AddThisText);
                    game.ToLevel(1).Get(SceneTexts).ForEach(collector.AddThisText);
                }
            );
            // Added texts skip the scene filter and the colour check, so "3 left" is kept here but
            // not when a label holds it.
            collector.AppendMainString(more);
            return Work.Report($"texts: {collector.WriteAllText()}", []);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return Work.Report("texts: 0", [fault.Message]);
        }
    }

    // A text that begins with a digit is a figure.
    private static List<string> SceneTexts() =>
        [
            .. Scenes
                .All<Label>(includeHidden: true)
                .Select(label => label.Text)
                .Where(text => text is [var first, ..] && !char.IsDigit(first)),
        ];
}
