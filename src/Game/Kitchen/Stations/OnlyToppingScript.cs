namespace Brisketvale.Game.Kitchen;

/// <summary>Plates on which a dish is put together without any cooking.</summary>
public sealed class OnlyToppingScript : PlateGroup
{
    public Item? ToppingPlateData { get; set; }

    public void OnOffPlatesData() => ShowPlates(ToppingPlateData?.TotalServing ?? 0);

    public void RemoveToDustbin(Node dustbinObj)
    {
        if (Camera.Main is not { Node.Children.Count: > 1 })
            ThrowUnlessEmpty(dustbinObj);
    }

    protected override void OnStart() => OnOffPlatesData();
}
