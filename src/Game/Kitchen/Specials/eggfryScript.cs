using Brisketvale.Game.UI;
using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

/// <summary>Egg toast: an egg fries on a pan, the omelette goes onto toast, and the toast may take tomato.</summary>
public sealed class eggfryScript : StagedLine
{
    public const string EggDrop = "eggdrop";
    public const string BreadInPlate = "AddBread_In_Plate";
    public const string ToastInPlate = "AddEggMasala_In_Plate";
    public const string TomatoInPlate = "AddTomatosInEgg";

    private const float SizzleDelay = 0.6f;

    public static readonly IReadOnlyDictionary<string, string> DishCodes = new Dictionary<string, string>
    {
        [ToastInPlate] = "0",
        [TomatoInPlate] = "2",
    };

    public static eggfryScript? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Its servings are the plates in use, and its level is the one from which the station shows.</summary>
    public Item PlatesHolder => Line.CookingPlatesData!;

    protected override IReadOnlyDictionary<string, string> Codes => DishCodes;

    public void Add_Egg_In_Fryer()
    {
        RunningLevel.TapSound();
        var index = FreeTool();
        if (index < 0)
        {
            RunningLevel.Refuse(Anchor(3));
            return;
        }
        CallAfter(SizzleDelay, () => SoundManager.Play(AudioClipType.MumbaiEggFry));
        Line.Fry(index, EggDrop);
    }

    public void AddBread_In_Dish()
    {
        RunningLevel.TapSound();
        if (Stack(Idle, BreadInPlate) is null)
            RunningLevel.WrongTap(Anchor(2));
    }

    /// <summary>An omelette moves only when it is done and not burnt, and then its timer goes.</summary>
    public void Add_EggOmlet_In_Bread(Node Egg)
    {
        if (!IsDone(Egg))
            RunningLevel.Refuse(Egg);
        else
            Plate(BreadInPlate, ToastInPlate, AudioClipType.Pick1);
    }

    public void AddTomato_In_OmletToast()
    {
        if (Stack(ToastInPlate, TomatoInPlate, AudioClipType.ExtraItemAdd) is null)
            RunningLevel.Refuse(Anchor(4));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instance ??= this;
    }

    // The line itself shows only the pans and plates in use.
    protected override void OnStart() => IsReached(Node, PlatesHolder);
}
