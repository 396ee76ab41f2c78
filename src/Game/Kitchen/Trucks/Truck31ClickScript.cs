using Brisketvale.Game.Core;
using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

/// <summary>
/// A parrilla: beef, chicken, beans and corn each wait on a board of their own until the player gathers them onto a
/// platter, choripán takes fries and eggplant, and the flan oven runs by itself.
/// </summary>
public sealed class Truck31ClickScript : TruckClickScript
{
    private const string MeatPlate = "MeatPlate";

    /// <summary>The food stations that a cover hides until their food unlocks.</summary>
    public enum FoodItems
    {
        none = 0,
        chikenfood = 1,
        cornfood = 2,
        meatfood = 3,
    }

    private static readonly Dictionary<string, (FoodItems Food, string Cover)> LockedStations = new()
    {
        ["ChikenStorage"] = (FoodItems.chikenfood, "ChikenFoodLockObject"),
        ["CornStorage"] = (FoodItems.cornfood, "CornFoodLockObject"),
        ["MeatStorage"] = (FoodItems.meatfood, "MeatFoodlockObject"),
    };

    /// <summary>Where each food lies on a platter: its food mark, and the assembly state that it notes.</summary>
    private static readonly Dictionary<string, (int Mark, string PlateState)> PlatterPlaces = new()
    {
        [ToppingOne] = (1, ToppingOne),
        [ToppingTwo] = (2, ToppingTwo),
        [ToppingThree] = (3, ToppingTwo),
        [ToppingFour] = (4, ToppingTwo),
    };

    private static readonly Ladder TwoToppings = new(Ladder.ByRecord());
    private static readonly Ladder FlanToppings = new(Ladder.ByRecord(ItemInPlate));

    private Node? cover;

    public FoodItems foodItems => LockedStations.GetValueOrDefault(ThisObjectName).Food;

    /// <summary>Set while the platter's bounce plays, so that a second one waits.</summary>
    public bool IsAnimated { get; private set; }

    /// <summary>Covers the station while the current level is below its food's, and uncovers it from then on.</summary>
    public void CheckFoodObjectUnlocked()
    {
        if (foodItems == FoodItems.none)
            return;
        // Outside a level nothing is locked.
        var isLocked =
            RunningLevel.Controller?.ItemsData.Find(item => item.ItemID == MyItem.FoodID) is { } master
            && AlwaysAliveScript.instance.ThiscurrentLevel < master.MinimumLevelRequiredForUpgrade;
        cover = Node.Parent!.Child(LockedStations[ThisObjectName].Cover);
        cover?.Active = isLocked;
        Node.Child("Body")?.Scaled(isLocked ? 0 : 1);
        if (foodItems == FoodItems.chikenfood)
            Log.Info(isLocked ? "is Chiken foof lock" : "is Chiken foof unlocked");
    }

    /// <summary>Bounces the station once; a call during a bounce is let go.</summary>
    public void PlateAnime() => StartRoutine(MeatMainPlateAnim());

    protected override void OnStart()
    {
        base.OnStart();
        CheckFoodObjectUnlocked();
    }

    protected override void Press(string station)
    {
        // A covered station takes no taps.
        if (cover is { IsShown: true })
            return;
        switch (station)
        {
            case "MeatStorage" or "BeansStorage" or "ChikenStorage" or "SausageStorage" or "CornStorage":
                ItemOnLineFryer();
                break;
            case "ChikenFryer1" or "MeatFryer1" or "BeansPan1" or "CornFryer1":
                ItemOnPlateAllGriller();
                break;
            case "SuasgeGriller":
                ItemOnPlate();
                break;
            case "MeatplateBase":
                AllToppings(ToppingOne);
                break;
            case "ChikenplateBase":
                AllToppings(ToppingTwo);
                break;
            case "BeansplateBase":
                AllToppings(ToppingThree);
                break;
            case "CornplateBase":
                AllToppings(ToppingFour);
                break;
            case "Fries_Storage":
                AddStartTopings(ToppingOne);
                break;
            case "Brinjal_Storage":
                AddStartTopings(ToppingTwo);
                break;
            case "Lemon_Storage":
                AddStartTopingsForAuto(ToppingOne);
                break;
            case "Cream_Storage":
                AddStartTopingsForAuto(ToppingTwo);
                break;
        }
        PlayItemClickEffect();
    }

    /// <summary>Cooked food waits on its own board, unnamed, until a platter takes it.</summary>
    private void ItemOnPlateAllGriller()
    {
        Tap();
        if (Line.TakeOff(Node, Idle) is not { } board)
        {
            WrongTap();
            return;
        }
        PlateGroup.PlaySound(Line.MainItemInPlateSoundTypes);
        board.setServingPlateState(false);
        board.Play(RawItemOnPlate);
    }

    /// <summary>The chorizo goes onto an empty plate and names it at once.</summary>
    private void ItemOnPlate()
    {
        Tap();
        ItemonplateOrWrongTap();
    }

    /// <summary>Fries and eggplant, in either order; a refusal is the wrong tap alone.</summary>
    private bool AddStartTopings(string toppingType) => AddToppingOrWrongTap(Line, TwoToppings, toppingType);

    /// <summary>Lemon peel and cream on the flans, in either order, after a tap of their own.</summary>
    private bool AddStartTopingsForAuto(string toppingType)
    {
        Tap();
        return AddToppingOrWrongTap(Machine, FlanToppings, toppingType);
    }

    /// <summary>Moves the food waiting on this line's board to the first platter that lacks it; silent if none can.</summary>
    private void AllToppings(string toppingType)
    {
        Tap();
        var (mark, plateState) = PlatterPlaces[toppingType];
        foreach (
            var platter in Group<OnlyToppingScript>(MeatPlate)
                .Plates.Where(plate =>
                    plate.Node.IsShown && !plate.IsFlying && plate.Food(mark) is not { IsShown: true }
                )
        )
        {
            if (Line.PlateIn(RawItemOnPlate) is not { } board)
                continue;
            board.Play(Idle);
            PlateGroup.PlaySound(Line.MainItemInPlateSoundTypes);
            platter.Play(toppingType);
            platter.AddIngredients(MyItem.FoodID);
            platter.Record(plateState, [mark]);
            PlateAnime();
            return;
        }
    }

    private IEnumerator<Wait> MeatMainPlateAnim()
    {
        if (IsAnimated || CommanClickAnim is not { } bounce || !bounce.IsIn(Idle))
            yield break;
        bounce.Play(Clicked, 0);
        IsAnimated = true;
        yield return Wait.Seconds(1);
        IsAnimated = false;
    }
}
