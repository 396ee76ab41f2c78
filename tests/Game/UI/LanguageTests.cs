/*
 * Checks the texts that the game shows in English ("en"), French ("fr") and German ("gr"). Some
 * tests read whole translation tables and collect every faulty text, so that one failure lists
 * them all. Others set the save's language and compare single translated texts, with their
 * placeholders and counts filled in. The test of the language panel opens it through Open, presses
 * its buttons, and then has NewLabels build fresh labels to see which language they take. It does
 * so again after a restart, so the choice has to come from the save.
 */
using System.Text.RegularExpressions;

namespace Brisketvale.Tests;

public class LanguageTests
{
    /// <summary>
    /// The scene holds only a popup container and the language panel. With reloadsOnOk false the
    /// test goes on in the same scene after OK, and NewLabels can read the screen without the texts
    /// of a map or a title among its own.
    /// </summary>
    private static Save WithPanel =>
        Saves.Fresh.OnScene(() =>
            new Node("MainScene", OpenPopupContainer.Create(), MultiLangPanelController.Create(reloadsOnOk: false))
        );

    /// <summary>
    /// An empty value in the English table means that its key is the text shown, so the check falls
    /// back to the key and covers texts without an entry of their own wording.
    /// </summary>
    [Fact]
    public void No_English_text_runs_words_together_or_writes_them_as_a_misspelling() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // Names of the game's own that are written so.
                string[] names = ["YouTube"];
                // The first branch finds a small letter followed directly by a capital inside a
                // word, as in "coinsNow", which is how a lost space looks. The rest are fixed
                // misspellings and, last, two spaces in a row. "YouTube" matches the first branch
                // too, through its "uT", and so needs its place in names.
                var misspelt = new Regex(@"\b[A-Za-z]*[a-z][A-Z][A-Za-z]*\b|\bupto\b|\b[Ll]og-In\b|\blogin-first\b|  ");
                var english = Translation.Load(LocalizationManager.DefaultLanguageCode);
                // A text is reported as soon as one of its matches is not an allowed name, so
                // "YouTube upto" is still caught by its second match.
                var shown = english
                    .KeyValueList.Select(pair => pair.Value.Length > 0 ? pair.Value : pair.Key)
                    .Where(text => misspelt.Matches(text).Any(match => !names.Contains(match.Value)));
                // Comparing the joined texts with an empty string makes a failure print the faulty
                // texts themselves.
                Assert.Equal("", string.Join(" | ", shown));
            }
        );

    [Fact]
    public void A_help_names_a_control_by_the_label_that_it_shows_in_each_language() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                // The label comes from the tab's own data, so renaming the tab without its help
                // text fails here. Without a CreateTeam tab, Find gives null and the test stops at
                // create.name.
                var create = TeamModuleScriptable
                    .Load()
                    .SideTabList.Find(tab => tab.selectSideType == SelectSideType.CreateTeam)!;
                (string Help, string Label)[] helps =
                [
                    (InfoPopup.Paragraphs[0], create.name),
                    ("Simply Press on SPIN button!!", "Spin"),
                ];
                // Help and label go through the same table, and the label must then stand in the
                // help letter for letter. The comparison minds capitals: the key's "SPIN" would
                // not satisfy a label "Spin", so the table has to word the help with the label's
                // own capitals.
                var astray =
                    from code in new[] { LocalizationManager.DefaultLanguageCode, "fr", "gr" }
                    let table = Translation.Load(code)
                    from pair in helps
                    let help = table.GetLocalizedString(pair.Help)
                    let label = table.GetLocalizedString(pair.Label)
                    where !help.Contains(label, StringComparison.Ordinal)
                    select $"{code}: \"{help}\" lacks \"{label}\"";
                Assert.Empty(astray);
            }
        );

    [Fact]
    public void The_choice_reaches_both_kinds_of_label_and_survives_a_restart() =>
        Play(
            WithPanel,
            game =>
            {
                // On a fresh save an OK with no language picked leaves the panel open, which is
                // why "Language" is still seen after the wait. Only the OK that follows a pick
                // closes it.
                Open(game).Click("OK").Wait(1).Sees("Language");
                game.Click("Français").Click("OK").Wait(1).DoesNotSee("OK");
                // "Yes" is a plain text and "No" a readout with a LocalizedLabelUI, so the two
                // words cover both kinds of label. The third has no translation and must come
                // through unchanged.
                Assert.Equal(["Oui", "Non", "Not in any table"], NewLabels(game));

                // OK without a press keeps the saved choice.
                Open(game.Restart()).Sees("Langue").Click("OK").Wait(1).DoesNotSee("OK");
                Assert.Equal(["Oui", "Non", "Not in any table"], NewLabels(game));
                // Picking Français stored 1, and the later OK without a pick must not have
                // overwritten it.
                Assert.Equal(1, game.Get(() => MyDB.GetIntData("MultiLagSelect")));
            }
        );

    /// <summary>
    /// The rows in turn: each occurrence of a placeholder is filled; names mind capitals, so "N"
    /// does not fill [[n]], which is then dropped and leaves "!"; the value is itself translated,
    /// "Yes" to "Ja"; and entities are decoded a single time, so "&amp;amp;lt;" ends as "&amp;lt;"
    /// and not as "&lt;", while a written \n becomes a line break and the closing one is cut off.
    /// </summary>
    [Theory]
    [InlineData("[[n]] and [[n]]", "n", "25", "25 and 25")]
    [InlineData("[[n]]!", "N", "25", "!")]
    [InlineData("[[n]]", "n", "Yes", "Ja")]
    [InlineData("&amp;lt;&lt;\\n.\r\n", "n", "", "&lt;<\n.")]
    public void Keyed_texts_fill_placeholders_and_decode_once(string key, string name, string value, string shown) =>
        InGame(
            Saves.Bare.InLanguage("gr"),
            _ => Assert.Equal(shown, LocalizationManager.instance!.GetLocalizedString(key, name, value))
        );

    // A count of one reads in the singular, and more in the plural: an offer's days, achievements' days, times and
    // coins, the extra chance's customers and the exit panel's seconds (the spaces of French marks aside).
    [Theory]
    [InlineData(
        "en",
        "1 Day",
        "30 Days",
        "Buy to unlock 1 day of benefits!",
        "Play on 1 day!",
        "Win with the Double Coins booster 1 time!",
        "Spend 500 coins on upgrades!",
        "Need 1 extra customer?",
        "Need 3 extra customers?",
        "1 Second"
    )]
    [InlineData(
        "fr",
        "1 jour",
        "30 jours",
        "Achète pour 1 jour d'avantages !",
        "Viens jouer 1 jour !",
        "Gagne 1 fois avec pièces doublées !",
        "Dépense 500 pièces en améliorations !",
        "Il te faut 1 client de plus ?",
        "Il te faut 3 clients de plus ?",
        "1 seconde"
    )]
    [InlineData(
        "gr",
        "1 Tag",
        "30 Tage",
        "Kaufe für 1 Tag voller Vorteile!",
        "Spiele an 1 Tag!",
        "Gewinne 1-mal mit Doppelten Münzen!",
        "Gib 500 Münzen für Upgrades aus!",
        "Brauchst du 1 weiteren Gast?",
        "Brauchst du 3 weitere Gäste?",
        "1 Sekunde"
    )]
    public void A_count_of_one_reads_in_the_singular(string code, params string[] shown) =>
        InGame(
            Saves.Bare.InLanguage(code),
            _ =>
                Assert.Equal(
                    shown,
                    new[]
                    {
                        Translator.Tr("{0} Days", 1),
                        Translator.Tr("{0} Days", 30),
                        Translator.Tr("Purchase to Unlock {0} days Benefits!", 1),
                        AchievementPopupController.GetDescription(Achievements.PlayFor7Days, 1),
                        AchievementPopupController.GetDescription(Achievements.Winwith2xcoins, 1),
                        AchievementPopupController.GetDescription(Achievements.SpendCoinsForUpgrade, 500),
                        Translator.Tr("Need {0} extra customers?", 1),
                        Translator.Tr("Need {0} extra customers?", 3),
                        ExitGameController.TimeText(1),
                    }.Select(text => text.Replace('\u00a0', ' '))
                )
        );

    /// <summary>
    /// The panel's instance is looked up inside Run, so after a restart this reaches the new game's
    /// panel and not the old one. The wait lets the panel finish opening before a click.
    /// </summary>
    private static HeadlessGame Open(HeadlessGame game) =>
        game.Run(() => MultiLangPanelController.instance!.OpenPanel()).Wait(1);

    /// <summary>
    /// Spawns a row of three labels on a canvas of its own, gives it a frame, and returns all texts
    /// on the screen. The panel must be closed first, or its texts would be in the result. The row
    /// is not removed, so call this once per start of the game.
    /// </summary>
    private static string[] NewLabels(HeadlessGame game) =>
        game.Run(() =>
                Ui.Row(
                        0,
                        Ui.Text(Style.Body, "Yes", 99),
                        Ui.Readout(Style.Body, 99, text: "No").With(new LocalizedLabelUI()),
                        Ui.Text(Style.Body, "Not in any table", 99)
                    )
                    .With(new Canvas())
                    .Spawn()
            )
            .Frames(1)
            .Texts;
}
