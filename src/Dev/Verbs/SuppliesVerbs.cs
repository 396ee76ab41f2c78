namespace Brisketvale.Dev;

/// <summary>Getting at the boosters.</summary>
public static class SuppliesVerbs
{
    /// <summary>Shows the store's booster tab by itself.</summary>
    public static HeadlessGame OpenBoosterTab(this HeadlessGame game) =>
        game.Run(() =>
            {
                var tab = BoosterPanelHandler.Create(new(1840, 620), Ui.CloseButton(null));
                new Node("Store", new Canvas(), tab.Node).Spawn();
                tab.OnBoostersInitialization("A");
                tab.OpenPanel();
            })
            .Frames(2);
}
