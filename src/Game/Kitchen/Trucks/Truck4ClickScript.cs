using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

/// <summary>Toast: avocado and egg in either order, or jam alone.</summary>
public sealed class Truck4ClickScript : TruckClickScript
{
    protected override void Press(string station)
    {
        switch (station)
        {
            case "Storage":
                ItemOnFryer();
                Tap();
                break;
            case "Fryer" or "Fryer1":
                Itemonplate();
                break;
            case "CommonToppingOne":
                AddCommonTopping(ToppingOne);
                break;
            case "CommonToppingTwo":
                AddCommonTopping(ToppingTwo);
                break;
            case "CommonToppingThree":
                AddCommonTopping(station);
                break;
        }
        PlayItemClickEffect();
    }

    // This truck's refusal is the wrong tap alone, without the second tap sound.
    private void AddCommonTopping(string toppingType) => AddToppingOrWrongTap(Line, Ladder.Common, toppingType);
}
