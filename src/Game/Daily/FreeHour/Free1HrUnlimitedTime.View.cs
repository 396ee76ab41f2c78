/*
 * Builds the popup for the free hour and hands the rest of the class the two parts it steers, the
 * claim button and the open and close animation.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

public sealed partial class Free1HrUnlimitedTime
{
    /// <summary>
    /// Create fills both fields and other methods use them without a null check, so a component
    /// made without Create would fail on opening.
    /// </summary>
    private PopOpenCloseAnim PopOpenCloseAnimInstance = null!;
    private Button ClaimButton = null!;

    public static Node Create()
    {
        var gift = new Free1HrUnlimitedTime();
        var content = Well(860, 420)
            .With(
                Icon("effects/rays", 520).At(0, 60),
                Swaying(Icon("rewards/infinite-heart-time", 240)).At(0, 70),
                Readout(Style.BigNumber, 300, text: Durations.Minutes(Minutes)).At(0, -90),
                Text(Style.Body, "Play as much as you like for an hour!", 780, 70).At(0, -168)
            );
        gift.ClaimButton = GreenButton("Claim", () => gift.CloseDailyInfiteLife(true), 400).Named("ClaimFreeHour");
        gift.PopOpenCloseAnimInstance = Popup(gift, "Free Lives", gift.CloseWithoutClaim, content, gift.ClaimButton);
        return gift.PopOpenCloseAnimInstance.Node;
    }
}
