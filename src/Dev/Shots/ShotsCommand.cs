using System.CommandLine;

namespace Brisketvale.Dev;

/// <summary>Draws every registered screen to a PNG, and fails on what a player should never see.</summary>
public static class ShotsCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var name = new Argument<string>("NAME")
        {
            Description = "Only screens whose name holds this.",
            DefaultValueFactory = _ => "",
        };
        var language = new Option<string?>("--language") { Description = "The language's code: en, fr or gr." };
        var command = new Command("shots", "Draw the game's screens, without a display.") { folder, name, language };
        command.SetAction(given =>
            Run(given.GetRequiredValue(folder), given.GetValue(name)!, given.GetValue(language))
        );
        return command;
    }

    private static int Run(DirectoryInfo folder, string name, string? language)
    {
        Assets.Mount(new FolderAssets(Project.Content));
        if (language is not null && !LanguageCollection.Instance.HasLanguageSupport(language))
            return Work.Report("shots: 0", [$"No language has the code \"{language}\"."]);
        var shots = Project
            .All<IShots>()
            .SelectMany(feature => feature.Shots)
            .Where(shot => shot.Name.Contains(name))
            .ToList();
        if (shots.Count == 0)
            return Work.Report("shots: 0", [$"No screen's name holds \"{name}\"."]);
        folder.Create();
        var faults = Work.OnEachApart(
            "Drawing",
            shots,
            shot => Take(shot, folder, language).Select(fault => $"{shot.Name}: {fault}")
        );
        return Work.Report($"shots: {shots.Count}", faults);
    }

    private static string[] Take(Shot shot, DirectoryInfo folder, string? language)
    {
        try
        {
            string[] faults = [];
            HeadlessGame.Play(
                language is null ? shot.Save : shot.Save.InLanguage(language),
                game =>
                {
                    shot.Script(game);
                    File.WriteAllBytes(Path.Join(folder.FullName, shot.Name + ".png"), game.Screenshot());
                    faults =
                    [
                        .. game.Get(TextFaults),
                        .. game.Get(LayoutCheck.Faults).Select(fault => "layout: " + fault),
                    ];
                    // A tap that reached beneath the dimmer has changed the screen that the back key is judged on.
                    var beneath = game.Get(BeneathCheck.Faults);
                    faults = [.. faults, .. beneath, .. beneath.Length == 0 ? game.Get(EscapeCheck.Faults) : []];
                }
            );
            return faults;
        }
        catch (Exception failure)
        {
            return [failure is PlayException ? failure.Message : failure.ToString()];
        }
    }

    // Below this share of its design size a label reads as small print beside its neighbours.
    private const float SmallestFit = 0.7f;

    // A button's label is read at a glance: broken into lines, it reads as two labels.
    private static bool WrapsWhereOneLineHolds(Label label)
    {
        var button = label.Node.Parent is { } face ? face.Get<Button>() ?? face.Parent?.Get<Button>() : null;
        if (!label.Style.Wraps || button is null)
            return false;
        var set = TextBlock.Shape(label.Text, label.Style, label.Node.Size);
        var line = TextBlock.Shape(label.Text, label.Style with { Wraps = false }, label.Node.Size);
        return set.Lines.Count() > 1 && !line.Overflows && line.FontSize >= SmallestFit * label.Style.Size;
    }

    /// <summary>
    /// What a player should never see in the texts on screen: one that overflows or is shrunk to small print, or a
    /// number or a colon not written as the language writes it.
    /// </summary>
    public static string[] TextFaults() =>
        [
            .. Sight
                .Labels()
                .Select(label =>
                    label.Overflows ? $"\"{label.Text}\" overflows {label.Node}"
                    : label.BreaksWords ? $"\"{label.Text}\" breaks a word in {label.Node}"
                    : label.Fitted < SmallestFit
                        ? $"\"{label.Text}\" is shrunk to {MathF.Floor(label.Fitted * 100)}% of its size in {label.Node}"
                    : WrapsWhereOneLineHolds(label)
                        ? $"\"{label.Text}\" wraps on a button where one line holds it, in {label.Node}"
                    : null
                )
                .OfType<string>(),
            .. LanguageForms.Faults(),
            .. LanguageForms.Colons(),
            .. Translator.UnknownSentences.Select(sentence => $"no table in content/texts holds \"{sentence}\""),
        ];
}
