namespace Brisketvale.Game.Kitchen;

/// <summary>Where the kitchen's pieces lie in the sort. Customers stand between the backdrop and the interior.</summary>
public static class KitchenOrder
{
    public const int Backdrop = -100;
    public const int Interior = 0;
    public const int Equipment = 20;
    public const int Plates = 40;
    public const int Stations = 100;
    public const int CookingFood = 200;
    public const int Timers = 300;
    public const int HoppingFood = 400;
    public const int Thrown = 800;
}
