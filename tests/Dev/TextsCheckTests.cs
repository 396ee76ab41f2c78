using System.Reflection;

namespace Brisketvale.Tests;

public class TextsCheckTests
{
    internal const string Held = "OK";

    [Fact]
    public void A_sentence_is_named_wherever_it_reaches_the_screen_from() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                var faults = TextsCheck
                    .Misses([typeof(Translator).Assembly, typeof(PlantedTexts).Assembly], text => text == Held)
                    .Where(fault => fault.StartsWith(nameof(PlantedTexts), StringComparison.Ordinal))
                    .ToList();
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
    private string heading = "";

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

    public static string Press(string station) =>
        station switch
        {
            "Storage" => "a",
            "Grill" or "Topping" => "b",
            _ => "",
        };

    public void Say(bool either)
    {
        heading = either ? "Either branch in no table" : "Or the other in no table";
        Heading();
        Action show = () => Translator.Tr("A closure's text in no table");
        show();
    }

    private void Heading() => Ui.Title(heading.Length > 0 ? heading : "A heading in no table");

    private void Close() { }
}
