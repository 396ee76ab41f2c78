namespace Brisketvale.Dev;

/// <summary>Answering the store's confirmation as a player does. The verbs run inside the game.</summary>
public static class PurchaseVerbs
{
    extension(HeadlessGame game)
    {
        /// <summary>Opens the store at a tab, as the top bar does, once the store exists.</summary>
        public HeadlessGame OpenStore(int tab = 0) =>
            game.Until(() => PurchasePanelController.instance is not null)
                .Run(() => PurchasePanelController.instance!.OpenPanel(tab))
                .Wait(1);

        /// <summary>Says "Buy" to the purchase that waits, and lets it succeed.</summary>
        public HeadlessGame ConfirmPurchase() => game.AnswerPurchase("ConfirmPurchase").Frames(3);

        /// <summary>Says "Cancel" to the purchase that waits.</summary>
        public HeadlessGame CancelPurchase() => game.AnswerPurchase("CancelPurchase");

        private HeadlessGame AnswerPurchase(string button) =>
            game.UntilSees("No money is taken.").Wait(0.5).Click(button).Until(() => !IsAsking, seconds: 5);
    }

    private static bool IsAsking => Scenes.Find<PurchaseConfirmation>() is { } confirmation && confirmation.IsAsking;
}
