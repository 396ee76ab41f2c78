/*
 * Checks that the purchase tutorial's helper finds the booster's free button and the close button
 * in the open panel, and that skipping still hands over the gift.
 */
using static Brisketvale.Game.Economy.BoosterPanelHandler;

namespace Brisketvale.Tests;

public class PurchaseTutorialTests
{
    [Fact]
    public void The_store_tutorial_offers_a_free_booster_that_a_skip_still_gives() =>
        InGame(
            LevelVerbs.Before(8).With(DBKeys.NoBurnBoosterStorage, 0),
            game =>
            {
                game.OpenBoosterTab();
                // Both steps start without a button, and InitializeView has to fill them in from
                // the panel.
                var (free, close) = (new StepUIButtonClick(), new StepUIButtonClick());
                var tutorial = new Tutorial("StoreTutorial", free, close);
                var helper = new PurchaseTutorialHelper(tutorial, free, close);
                helper.InitializeView((int)BoosterType.NoBurn);
                game.Frames(2).Sees("Free");
                Assert.Same(instance!.GetFreeButtonTransform((int)BoosterType.NoBurn), free.inputButton!.Node);
                Assert.Same(instance.GetCloseButton(), close.inputButton);

                // The handler must be set before the skip is raised, which then takes the stock
                // from 0 to 3.
                helper.SetOnSkipEvent((int)BoosterType.NoBurn);
                tutorial.OnSkipBtnClick.Raise();
                game.Wait(1).DoesNotSee("Free");
                Assert.Equal(3, MyDB.GetIntData(DBKeys.NoBurnBoosterStorage));
            }
        );
}
