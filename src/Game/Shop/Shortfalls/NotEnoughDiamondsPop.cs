using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>Tells that something costs more diamonds than the player has.</summary>
public sealed class NotEnoughDiamondsPop : ShortfallNotice
{
    public static NotEnoughDiamondsPop? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var notice = new NotEnoughDiamondsPop();
        var content = Well(816, 280)
            .With(
                Row(
                    24,
                    Icon("icons/diamond-pile", 220),
                    Text(Style.Body, "Win levels to earn more diamonds.", 480, 220)
                )
            );
        return notice.Build("Not enough diamonds", content, GreenButton("OK", notice.OkayBtnClick));
    }

    public void OkayBtnClick()
    {
        OpenPurchaseStore();
        Close();
    }

    /// <summary>Opens the store at its diamond packs, at the far end of the pack list.</summary>
    public void OpenPurchaseStore() =>
        PurchasePanelController.instance?.OpenPanel(
            PurchasePanelController.Panel.Package,
            PurchasePanelController.DiamondPacks
        );

    protected override void OnCreated() => instance ??= this;
}
