namespace Brisketvale.Game.Kitchen;

/// <summary>The animator states that tools, plates and machines of all trucks have in common.</summary>
public static class KitchenStates
{
    public const string Idle = "Idle";
    public const string Clicked = "ClickAnimation";
    public const string DishATTopPanel = "DishATTopPanel";

    public const string Frying = "Frying";
    public const string Burn = "Burn";

    public const string MachineMaking = "MachineMaking";
    public const string ItemMakingPlate = "ItemMakingPlate";
    public const string ItemInPlate = "ItemInPlate";

    public const string RawItemOnPlate = "RawItemOnPlate";
    public const string ToppingOne = "ToppingOne";
    public const string ToppingTwo = "ToppingTwo";
    public const string ToppingThree = "ToppingThree";
    public const string ToppingOneFinal = "ToppingOneFinal";
    public const string ToppingTwoFinal = "ToppingTwoFinal";

    // The plates of some trucks only.
    public const string ToppingFour = "ToppingFour";
    public const string ToppingThreeFinal = "ToppingThreeFinal";

    /// <summary>The states that every plate has; a truck's definition may add more.</summary>
    public static readonly string[] OfPlates =
    [
        Idle,
        RawItemOnPlate,
        ItemMakingPlate,
        ItemInPlate,
        ToppingOne,
        ToppingTwo,
        ToppingThree,
        ToppingOneFinal,
        ToppingTwoFinal,
    ];
}
