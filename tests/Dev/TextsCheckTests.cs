/*
 * Checks the checkers that guard the game's texts: missing and untranslated sentences, glossary
 * terms, colons, apostrophes, shrunken labels and the names a switch compares. Most tests run
 * inside a bare game and compare the complete list of faults, so an extra report fails as surely
 * as a missing one. PlantedTexts supplies code with known faults, which the checkers get through
 * its assembly; its method names and sentences are repeated in the expected messages, so both must
 * change together. The glossary, colon and apostrophe tests judge planted rows first, then expect
 * no faults from the check run on the real tables.
 */
using System.Reflection;

namespace Brisketvale.Tests;

public class TextsCheckTests
{
    /// <summary>
    /// The one text that the tests' predicates accept as held by a table. PlantedTexts uses it
    /// where a missing entry must not be reported.
    /// </summary>
    internal const string Held = "OK";

    [Fact]
    public void A_sentence_is_named_wherever_it_reaches_the_screen_from() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                // The predicate accepts nothing but "OK", so other sentences in the two assemblies
                // may be reported as well. The filter on the class name keeps the planted ones.
                var faults = TextsCheck
                    .Misses([typeof(Translator).Assembly, typeof(PlantedTexts).Assembly], text => text == Held)
                    .Where(fault => fault.StartsWith(nameof(PlantedTexts), StringComparison.Ordinal))
                    .ToList();
                // The expected messages are sorted but the faults are not, so Misses must return
                // them in that order. A text counts against the method that writes it: both
                // branches belong to Say although Heading shows them, and so does the text inside
                // the lambda.
                Assert.Equal(
                    [
                        .. new[]
                        {
                            ("Create", "A title in no table"),
                            ("Create", "A button in no table"),
                            ("Heading", "A heading in no table"),
                            ("Say", "A closure's text in no table"),
                            ("Say", "Either branch in no table"),
                            ("Say", "Or the other in no table"),
                        }
                            .Select(miss =>
                                $"{nameof(PlantedTexts)}.{miss.Item1}: no table in content/texts holds \"{miss.Item2}\""
                            )
                            .Order(),
                    ],
                    faults
                );
            }
        );

    /// <summary>
    /// Mark sends the same held sentence to a label in three ways, and just the first is a fault.
    /// The other two pass through Translator.Tr, one behind a flag and one by way of a field, and
    /// must stay unreported.
    /// </summary>
    [Fact]
    public void A_translated_sentence_is_named_where_it_reaches_a_label_as_it_is_written() =>
        InGame(
            Saves.Bare,
            _ =>
                Assert.Equal(
                    [
                        $"{nameof(PlantedTexts)}.{nameof(PlantedTexts.Mark)}: \"{TextsCheckTests.Held}\" reaches the screen untranslated",
                    ],
                    TextsCheck
                        .Untranslated(
                            [typeof(Translator).Assembly, typeof(PlantedTexts).Assembly],
                            text => text == Held
                        )
                        .Where(fault => fault.StartsWith(nameof(PlantedTexts), StringComparison.Ordinal))
                )
        );

    [Fact]
    public void The_glossary_finds_each_variant_of_a_term_and_the_tables_use_none() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                // Variants are parted by a bar, and one that starts with a hyphen matches a word's
                // ending: "-ez" finds "Jouez". The last column lists wordings to let pass although
                // a variant occurs in them, as "chez" ends in "ez" and "niveau bonus" contains
                // "bonus".
                const string Glossary = """
                    language,term,means,variants,others
                    fr,booster,booster,bonus,niveau bonus
                    fr,tu,the player,vous|-ez,chez
                    gr,Gast,customer,Kunde,
                    """;
                var terms = GlossaryTerm.Read(
                    ContentTable.Parse("Glossary.csv", Glossary),
                    new HashSet<string> { "fr", "gr" }
                );
                TextRow Row(int line, string fr, string gr) =>
                    new(
                        "texts/Planted.csv",
                        line,
                        $"Key {line}",
                        new Dictionary<string, string> { ["fr"] = fr, ["gr"] = gr }
                    );
                // Row 2 shows that case is ignored, and row 3 that a variant is found at the head
                // of a longer word, "Kundenjagd", while its French passes by the exceptions. Row 5
                // has an empty translation, which is no fault.
                var faults = GlossaryCheck.Misuses(
                    [.. terms],
                    [
                        Row(2, "Tes Bonus gratuits", "Bediene Gäste"),
                        Row(3, "Un niveau bonus, chez toi", "Die Kundenjagd"),
                        Row(4, "Jouez avec nous", "Kein Gast"),
                        Row(5, "Une fois", ""),
                    ]
                );
                Assert.Equal(
                    [
                        "texts/Planted.csv, row 2: \"Key 2\" says \"Bonus\" in fr, where the glossary has \"booster\"",
                        "texts/Planted.csv, row 3: \"Key 3\" says \"Kundenjagd\" in gr, where the glossary has \"Gast\"",
                        "texts/Planted.csv, row 4: \"Key 4\" says \"Jouez\" in fr, where the glossary has \"tu\"",
                    ],
                    faults
                );
                // With no rows given, the check reads the game's own glossary and tables, so a new
                // translation that uses a variant fails here.
                Assert.Empty(new GlossaryCheck().Faults());
            }
        );

    [Fact]
    public void A_colon_is_set_as_each_language_sets_it_and_the_tables_set_every_one_so() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                // The English text is optional. Left empty, the key itself is judged as the
                // English, which is how row 5 comes to be faulted in en.
                TextRow Row(int line, string key, string fr, string gr, string en = "") =>
                    new(
                        "texts/Planted.csv",
                        line,
                        key,
                        new Dictionary<string, string>
                        {
                            ["fr"] = fr,
                            ["gr"] = gr,
                            ["en"] = en,
                        }
                    );
                // French needs a space before the colon; English and gr take none. Row 3 has a
                // misplaced space in its key too, but its own English text is right, so just gr is
                // named. Row 6 shows that colons between two placeholders or inside a web address
                // are left alone in every language.
                var faults = ColonCheck.Misplaced(
                    ["en", "fr", "gr"],
                    [
                        Row(2, "Level: {0}", "Niveau : {0}", "Level: {0}"),
                        Row(3, "Truck : {0}", "Camion : {0}", "Truck : {0}", "Truck: {0}"),
                        Row(4, "Time: {0}", "Temps: {0}", "Zeit: {0}"),
                        Row(5, "Size : {0}", "Taille : {0}", "Größe: {0}"),
                        Row(6, "{0}:{1} left at https://example.org", "{0}:{1} à https://example.org", "{0}:{1}"),
                    ]
                );
                Assert.Equal(
                    [
                        "texts/Planted.csv, row 3: \"Truck : {0}\" in gr puts a space before its colon, which it takes none",
                        "texts/Planted.csv, row 4: \"Time: {0}\" in fr puts no space before its colon, which it needs",
                        "texts/Planted.csv, row 5: \"Size : {0}\" in en puts a space before its colon, which it takes none",
                    ],
                    faults
                );
                Assert.Empty(new ColonCheck().Faults());
            }
        );

    [Fact]
    public void Every_text_writes_the_straight_apostrophe_and_the_tables_write_no_other() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                TextRow Row(int line, string key, string fr) =>
                    new("texts/Planted.csv", line, key, new Dictionary<string, string> { ["fr"] = fr, ["en"] = "" });
                // The curly apostrophe is written as an escape so that it can't be mistaken for
                // the straight one in row 3, which must pass.
                var faults = ApostropheCheck.Curled(
                    ["en", "fr"],
                    [Row(2, "No results yet!", "Aucun résultat pour l\u2019instant !"), Row(3, "Buy", "l'achat")]
                );
                Assert.Equal(
                    [
                        "texts/Planted.csv, row 2: \"No results yet!\" in fr writes a curly apostrophe, where the tables write '",
                    ],
                    faults
                );
                Assert.Empty(new ApostropheCheck().Faults());
            }
        );

    [Fact]
    public void A_shot_fails_a_label_shrunk_below_seven_tenths_of_its_size() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // The labels are built in one step and judged after a frame, so that the column
                // has been laid out when the faults are read.
                var faults = game.Run(() =>
                    {
                        // The minimum of 8 is a fifth of 40, so the label may shrink to half its
                        // size without meeting its lower limit.
                        var style = new TextStyle { Size = 40, MinSize = 8 };
                        // The box widths are shares of the measured text, so the test holds
                        // whatever the font's widths are.
                        var width = new Label("Brisketvale", style).Measure().X;
                        new Node(
                            "Labels",
                            new Canvas(),
                            Ui.Column(
                                0,
                                new Label("Brisketvale", style).Named("Half").Sized(width * 0.5f, 60),
                                new Label("Brisketvale", style).Named("Most").Sized(width * 0.8f, 60)
                            )
                        ).Spawn();
                    })
                    .Frames(1)
                    .Get(ShotsCommand.TextFaults);
                // Only the label drawn at half its size, not the one at four fifths.
                var fault = Assert.Single(faults);
                // Fitting may round the size down a little, hence 49 or 50. The path in the
                // message is made of node names, with "Column" coming from Ui.Column.
                Assert.Matches(@"^""Brisketvale"" is shrunk to (49|50)% of its size in Labels/Column/Half$", fault);
            }
        );

    /// <summary>
    /// The names are sorted, so the order of the arms doesn't matter. The results of the arms, "a"
    /// and "b", must not be among them.
    /// </summary>
    [Fact]
    public void A_switch_tells_the_names_that_it_compares() =>
        Assert.Equal(
            ["Grill", "Storage", "Topping"],
            LiteralFlow.ComparedWith(typeof(PlantedTexts).GetMethod(nameof(PlantedTexts.Press))!, 0).Order()
        );
}

/// <summary>Texts that no table holds, on each of the ways by which code sends a text to the screen.</summary>
internal sealed class PlantedTexts : Component
{
    /// <summary>
    /// Carries a text from one method to another: Say and Mark write it and Heading reads it, so a
    /// checker must follow the field to see where its texts end up.
    /// </summary>
    private string heading = "";

    /// <summary>
    /// The title and the button's text are the two faults expected here. The content between them
    /// must give none.
    /// </summary>
    public static Node Create()
    {
        var owner = new PlantedTexts();
        // A held text, a layout name and a picture's name are no faults.
        var content = new Node("Content").With(
            Ui.Text(Style.Body, TextsCheckTests.Held, 400),
            Ui.Icon("icons/coin", 40)
        );
        return Ui.Popup(
            owner,
            "A title in no table",
            null,
            content,
            Ui.GreenButton("A button in no table", owner.Close)
        ).Node;
    }

    /// <summary>
    /// Read through reflection by its name. An arm added here must be added to the expected names
    /// as well.
    /// </summary>
    public static string Press(string station) =>
        station switch
        {
            "Storage" => "a",
            "Grill" or "Topping" => "b",
            _ => "",
        };

    /// <summary>
    /// Two routes to the screen: a choice between two texts, stored in the field and shown by
    /// Heading, and a text inside a lambda that is called through a variable.
    /// </summary>
    public void Say(bool either)
    {
        heading = either ? "Either branch in no table" : "Or the other in no table";
        Heading();
        Action show = () => Translator.Tr("A closure's text in no table");
        show();
    }

    /// <summary>Once as it is written, which is the fault; then translated, at a flag and by way of a field.</summary>
    public void Mark(Label label, bool full, bool translated)
    {
        // The empty branch is no sentence, so this line gives a single fault.
        label.Text = full ? TextsCheckTests.Held : "";
        Show(label, TextsCheckTests.Held, translated);
        heading = TextsCheckTests.Held;
        label.Text = Translator.Tr(heading);
    }

    /// <summary>
    /// The sentence arrives untranslated on one branch, but the other translates it, and the check
    /// must accept the pair.
    /// </summary>
    private static void Show(Label label, string sentence, bool translated) =>
        label.Text = translated ? Translator.Tr(sentence) : sentence;

    /// <summary>
    /// The fallback is written here, so it is reported under Heading, unlike the texts that arrive
    /// by the field.
    /// </summary>
    private void Heading() => Ui.Title(heading.Length > 0 ? heading : "A heading in no table");

    private void Close() { }
}
