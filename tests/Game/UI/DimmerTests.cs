namespace Brisketvale.Tests;

public class DimmerTests
{
    // What shows above a dimmer is the only text to read, as the screen shows it: no text of the popup that an info
    // opened on reads among the info's words, in German and in French, and a gift's reveal, whose words stand on its
    // dimmer among its rays, leaves nothing of the popup beneath to read.
    [Theory]
    [InlineData("Spring Season", "gr")]
    [InlineData("Like Fever", "fr")]
    [InlineData("Gift box", "gr")]
    public void No_text_beneath_a_dimmer_reads_among_the_words_above_it(string overlay, string language) =>
        InGame(
            (
                overlay switch
                {
                    "Spring Season" => SpringSeasonVerbs.OnMap,
                    "Like Fever" => LikeFeverVerbs.Seen,
                    _ => Saves.OnMap(14),
                }
            ).InLanguage(language),
            game =>
            {
                _ = overlay switch
                {
                    "Spring Season" => game.AwaitSpringSeasonInfo().Tap("Info").Wait(1.2),
                    "Like Fever" => game.SettleOnMap().OpenStartPanel(17).Wait(1).Tap("Strip/Info").Wait(1.5),
                    _ => game.SettleOnMap()
                        .Run(() => SortOnDiamondsPanel.instance!.Open())
                        .Wait(1)
                        .Run(() => GiftsController.Create(5).Spawn(OpenPopupContainer.instance!.popupParent))
                        .Wait(2)
                        .Click("TapArea")
                        .Wait(1.2),
                };
                if (overlay == "Gift box")
                    Assert.Empty(LayoutCheck.ReadBeneath());
                else
                    Assert.DoesNotContain(LayoutCheck.Faults(), fault => fault.Contains("reads through the dimmer"));
            }
        );
}
