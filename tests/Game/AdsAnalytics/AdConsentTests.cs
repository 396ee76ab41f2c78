/*
 * Runs games whose consent service says yes, says no or fails, and checks what reaches analytics
 * and that ad start-up still completes.
 */
namespace Brisketvale.Tests;

public class AdConsentTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Analytics_hears_what_the_player_chose(bool isAllowed) =>
        InGame(
            Saves.Bare.Before(() => Phone.Platform.AdConsent.CanRequestAds = isAllowed),
            game =>
            {
                game.Until(() => AdsMaster.IsAdInitDone(), seconds: 3);
                Assert.Equal(Enumerable.Repeat(isAllowed, 4), Phone.Platform.Analytics.Consent.Values);
            }
        );

    [Fact]
    public void A_failing_consent_service_still_starts_ads_and_is_not_asked_again() =>
        InGame(
            Saves.Bare.Before(() => Phone.Platform.AdConsent.Line.State = ServiceState.Failing),
            game => game.Until(() => AdsMaster.IsAdInitDone(), seconds: 3),
            game =>
            {
                // A stalled service would keep this second script waiting if it were asked again,
                // so finishing within three seconds shows that the earlier failure still settles
                // the matter.
                Phone.Platform.AdConsent.Line.State = ServiceState.Stalled;
                game.Until(() => AdsMaster.IsAdInitDone(), seconds: 3);
            }
        );
}
