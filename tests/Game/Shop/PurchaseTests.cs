/*
 * Checks that Purchase.Buy runs its callback only for a confirmed purchase that the store can
 * complete. Requests queue behind one dialog, and the callbacks write to a local list or counter,
 * which shows what was granted and how often.
 */
namespace Brisketvale.Tests;

public class PurchaseTests
{
    [Fact]
    public void Buy_succeeds_on_a_later_frame_and_cancel_or_the_back_key_change_nothing() =>
        InGame(
            Saves.Bare,
            game =>
            {
                List<string> bought = [];
                Purchase.Buy("first", () => bought.Add("first"));
                Purchase.Buy("second", () => bought.Add("second"));
                game.UntilSees("Purchase").Sees("No money is taken.").Wait(0.5).Click("ConfirmPurchase");
                // The click alone grants nothing; the callback needs a frame to run.
                Assert.Empty(bought);
                game.Frames(2);
                Assert.Equal(["first"], bought);

                // The next one waited its turn.
                game.CancelPurchase().Wait(1).DoesNotSee("No money is taken.");
                Purchase.Buy("third", () => bought.Add("third"));
                game.UntilSees("No money is taken.").Wait(0.5).Escape().Wait(1).DoesNotSee("No money is taken.");
                Assert.Equal(["first"], bought);
                // No request may be left open after the cancel and the back key, or it would block
                // the next.
                Assert.Null(Services.Purchases.Asking);
            }
        );

    [Fact]
    public void A_store_out_of_reach_grants_nothing_and_says_so() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var bought = 0;
                Phone.Platform.Purchases.Line.State = ServiceState.Offline;
                Purchase.Buy("pack", () => bought++);
                game.ConfirmPurchase().UntilSees("Please Check Your Internet Connection!");
                Assert.Equal(0, bought);

                Phone.Platform.Purchases.Line.State = ServiceState.Working;
                Purchase.Buy("pack", () => bought++);
                game.ConfirmPurchase();
                // One and not two: the request that failed offline is not granted later, when the
                // store is back.
                Assert.Equal(1, bought);
            }
        );
}
