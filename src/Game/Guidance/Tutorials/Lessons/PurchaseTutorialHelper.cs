using Brisketvale.Game.Economy;
using Brisketvale.Game.Shop;

namespace Brisketvale.Game.Guidance;

/// <summary>
/// Serves the store's tutorial: it opens the booster tab, offers a booster for free and points the steps at that
/// button and at the tab's close button. The tutorial comes with the store.
/// </summary>
public sealed class PurchaseTutorialHelper(
    Tutorial t,
    StepUIButtonClick freeButton_TutorialView,
    StepUIButtonClick closeButton_TutorialView
) : Component
{
    private const int BoosterTab = 1;

    /// <summary>Scrolls the booster list to the booster that is offered.</summary>
    public bool scrollToButton { get; init; }

    private static BoosterPanelHandler? Tab => BoosterPanelHandler.instance;

    public void InitializeView(int boosterIndex)
    {
        PurchasePanelController.instance?.OpenPanel(BoosterTab);
        if (Tab is not { } tab)
            return;
        tab.EnableFreeButton(boosterIndex);
        if (scrollToButton)
            tab.ScrollToBooster();
        freeButton_TutorialView.PointAt(FreeButton(tab, boosterIndex));
        closeButton_TutorialView.PointAt(tab.GetCloseButton());
    }

    /// <summary>A player who skips the tutorial still takes the free booster.</summary>
    public void SetOnSkipEvent(int boosterIndex) =>
        t.OnSkipBtnClick.Add(() =>
        {
            if (Tab is { } tab)
                FreeButton(tab, boosterIndex).Clicked.Raise();
        });

    public void EnableScroll() => Tab?.EnableScrollView(true);

    public void DisableScroll() => Tab?.EnableScrollView(false);

    private static Button FreeButton(BoosterPanelHandler tab, int boosterIndex) =>
        tab.GetFreeButtonTransform(boosterIndex).Require<Button>();
}
