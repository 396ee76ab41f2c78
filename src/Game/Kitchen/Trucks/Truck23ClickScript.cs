using static Brisketvale.Game.Kitchen.KitchenStates;
using static Brisketvale.Game.Kitchen.Rung;
using static Brisketvale.Game.Kitchen.ToppingSound;

namespace Brisketvale.Game.Kitchen;

/// <summary>
/// Waffles with chocolate and ice cream, tarts with chantilly and then chocolate or strawberries, and cakes of one to
/// three sponge layers with cream from the whipper and apples, each stage of which has a fixed dish code.
/// </summary>
public sealed class Truck23ClickScript : TruckClickScript
{
    private const string Bread = "Bread";
    private const string Cream = "Cream";
    private const string Fruit = "SN";
    private const int CreamBowlsOffered = 3;

    /// <summary>The ladder of either order, where the second topping sounds as such whichever came first.</summary>
    private static readonly Ladder Sweets = new([
        .. Ladder.ByRecord().Select((rung, index) => index == 2 ? rung with { Sound = Second } : rung),
    ]);

    /// <summary>Chantilly on the plain tart, then chocolate or strawberries on the chantilly.</summary>
    private static readonly Ladder TartToppings = new(
        new Rung(ToppingOne, In(RawItemOnPlate), null, First),
        new Rung(ToppingTwo, In(ToppingOne), null, Second),
        new Rung(ToppingThree, In(ToppingOne), null, Second)
    )
    {
        SkipsFlying = false,
    };

    /// <summary>What a layer makes of a cake at each stage: its next stage, the dish code and the sound.</summary>
    private static readonly (string Layer, string From, string To, string Code, ToppingSound Sound)[] CakeStages =
    [
        (Bread, Idle, "OneBreadOnPlate", "510", First),
        (Bread, "OneBreadOnPlate", "TwoBreadOnPlate", "514", First),
        (Bread, "TwoBreadOnPlate", "ThreeBreadOnPlate", "518", First),
        (Cream, "OneBreadOnPlate", "CreamOnSingleBreadPlate", "511", Second),
        (Cream, "TwoBreadOnPlate", "CreamOnDoubleBreadPlate", "515", Second),
        (Cream, "ThreeBreadOnPlate", "CreamOnTripleBreadPlate", "519", Second),
        (Cream, "appleOnSingleBread", "AppleAndCreamOnSingleBread", "513", Third),
        (Cream, "AppleOnDoubleBread", "AppleAndCreamOnDoubleBread", "517", Third),
        (Cream, "AppleOnTripleBread", "AppleOnCreamAndTripleBread", "521", Third),
        (Fruit, "OneBreadOnPlate", "appleOnSingleBread", "512", Third),
        (Fruit, "TwoBreadOnPlate", "AppleOnDoubleBread", "516", Third),
        (Fruit, "ThreeBreadOnPlate", "AppleOnTripleBread", "520", Third),
        (Fruit, "CreamOnSingleBreadPlate", "AppleAndCreamOnSingleBread", "513", Third),
        (Fruit, "CreamOnDoubleBreadPlate", "AppleAndCreamOnDoubleBread", "517", Third),
        (Fruit, "CreamOnTripleBreadPlate", "AppleOnCreamAndTripleBread", "521", Third),
    ];

    protected override void Press(string station)
    {
        switch (station)
        {
            case "WaffleStorage" or "PieStorage":
                Line.ItemOnFryer(Node);
                break;
            case "WaffleMachine1" or "WaffleMachine2":
                Itemonplate(Idle, isDisable: false);
                break;
            case "Oven1" or "Oven2" or "Oven3":
                ItemOnPlateOrShake();
                return;
            case "MixerHolder":
                AutoMachineCall();
                return;
            case "CakeStorage":
                CakeToppings(Bread);
                break;
            case "SNStorage":
                CakeToppings(Fruit);
                break;
            case "ChocolateStorage":
                AddTopping(Line, Sweets, ToppingOne);
                break;
            case "Ice-Ccreamstorage":
                AddTopping(Line, Sweets, ToppingTwo);
                break;
            case "MayonisTopping":
                AddTopping(Line, TartToppings, ToppingOne);
                break;
            case "BrownChocolate":
                AddTopping(Line, TartToppings, ToppingTwo);
                break;
            case "StrawberryStorage":
                AddTopping(Line, TartToppings, ToppingThree);
                break;
            default:
                return;
        }
        PlayItemClickEffect();
    }

    /// <summary>
    /// An empty whipper starts; one that holds cream gives a bowl of it to the cakes, and keeps it if none takes it.
    /// A busy whipper says nothing.
    /// </summary>
    private void AutoMachineCall()
    {
        Tap();
        if (!Machine.MachineAnim.IsIn(Idle))
            return;
        if (Machine.PlateIn(ItemInPlate) is null)
        {
            Machine.SpawnTimer();
            return;
        }
        if (
            Machine.Plates.Take(CreamBowlsOffered).FirstOrDefault(bowl => bowl.IsIn(ItemInPlate)) is { } cream
            && CakeToppings(Cream)
        )
            cream.Play(Idle);
    }

    /// <summary>Takes the first cake that the layer fits to its next stage, or refuses the holder.</summary>
    private bool CakeToppings(string layer)
    {
        foreach (var plate in Stand.Plates)
            if (
                Array.Find(CakeStages, stage => stage.Layer == layer && plate.IsIn(stage.From)) is
                { Code: not null } stage
            )
            {
                PlateGroup.PlaySound(
                    stage.Sound switch
                    {
                        First => Stand.Topping1SoundTypes,
                        Second => Stand.Topping2SoundTypes,
                        _ => Stand.Topping3SoundTypes,
                    }
                );
                plate.Play(stage.To);
                plate.Node.Name = stage.Code;
                return true;
            }
        RunningLevel.Refuse(Node);
        return false;
    }
}
