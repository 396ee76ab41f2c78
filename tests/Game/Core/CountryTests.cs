/*
 * Tests that the player's country comes from the region of the locale, and that a country once
 * looked up outlasts later launches without a network.
 */
namespace Brisketvale.Tests;

public class CountryTests
{
    /// <summary>
    /// Germany and France share the euro, so the currency could not tell them apart. The locale
    /// "fr" names no region, which leaves the fallback India with an empty code.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "Germany", "DE", true)]
    [InlineData("fr-FR", "France", "FR", false)]
    [InlineData("fr", "India", "", false)]
    public void The_country_is_the_players_own_also_with_a_shared_currency(
        string locale,
        string country,
        string code,
        bool isTier1
    ) =>
        InGame(
            Saves.Bare with
            {
                Locale = locale,
            },
            game =>
            {
                game.Until(() => GeoCountry.THIS!.IsDone);
                Assert.Equal(country, SPrefs.GetString("Country"));
                Assert.Equal(code, SPrefs.GetString("TwoLetterISORegionName"));
                Assert.Equal(isTier1, SPrefs.GetBool("IsTier1Country"));
            }
        );

    /// <summary>
    /// Each function is a launch on the same data. The guess of the first must not be kept as an
    /// answer.
    /// </summary>
    [Fact]
    public void An_offline_run_guesses_and_the_next_one_looks_it_up_for_good() =>
        InGame(
            Saves.Bare,
            game => Assert.Equal("India", game.Online(false).Wait(2).Get(() => SPrefs.GetString("Country"))),
            game => Assert.Equal("United States", game.Wait(2).Get(() => SPrefs.GetString("Country"))),
            game => Assert.Equal("United States", game.Online(false).Wait(2).Get(() => GeoCountry.THIS!.CountryName))
        );
}
