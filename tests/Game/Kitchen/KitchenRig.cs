namespace Brisketvale.Tests;

/// <summary>What the kitchen tests look at.</summary>
internal static class KitchenRig
{
    public static NonAutoItemScript Line => Scenes.Find<NonAutoItemScript>()!;
    public static AutoMachine Machine => Scenes.Find<AutoMachine>()!;
    public static Node FirstTool => Line.Fryers[0].Node;
    public static Animator FirstPlate => Line.Plates[0];
    public static int Timers => Scenes.All<CookTimerScript>().Count();

    /// <summary>Truck 1 by itself, with sausages that cook in 3 s and burn 5 s later.</summary>
    public static void OnTruckOne(Action<HeadlessGame> script, Save? save = null) =>
        InGame(
            save ?? Saves.Bare,
            game =>
            {
                game.OpenKitchen(1);
                (Line.CookingMachineData.CookTime, Line.CookingMachineData.BurnTime) = (3, 5);
                script(game);
            }
        );

    /// <summary>Uses a holder or tool and hears the sound from that use, whatever played before it.</summary>
    public static HeadlessGame UseHearing(this HeadlessGame game, string name, AudioClipType sound)
    {
        Phone.Heard.Clear();
        return game.Use(name).Heard(sound);
    }

    /// <summary>How often the tap has sounded since the sounds were last cleared.</summary>
    public static int Taps => Phone.Heard.Count(sound => sound == nameof(AudioClipType.CommonTap));

    /// <summary>The truck's last level at its last upgrade level, so that every plate is bought.</summary>
    public static void OnShift(int truck, Action<HeadlessGame> script) => OnShift(truck, ["1"], script);

    public static void OnShift(int truck, string[] orders, Action<HeadlessGame> script) =>
        InGame(KitchenVerbs.OwnerOf(truck), game => script(game.OpenShift(truck, isUpgraded: true, orders)));

    /// <summary>A shift of the truck's last level, once a customer has come for each order, where nothing burns.</summary>
    public static HeadlessGame OpenShiftWithoutBurning(
        this HeadlessGame game,
        int truck,
        bool isUpgraded,
        params string[][] orders
    )
    {
        game.OpenShift(truck, isUpgraded, orders).UntilCustomers(orders.Length);
        LevelVerbs.Level.NoBurnBooster = true;
        return game;
    }

    public static T GroupOf<T>(string name)
        where T : Component => Scenes.Find(name)!.Require<T>();

    public static string[] States(PlateGroup group) => [.. group.Plates.Select(plate => plate.State ?? "")];

    public static string[] Names(PlateGroup group) => [.. group.Plates.Select(plate => plate.Node.Name)];

    /// <summary>The customers who wait for the dish.</summary>
    public static IEnumerable<CustomerMaster> Wanting(string code) =>
        LevelVerbs.Customers.Where(customer => customer.WaitingSlots.Any(slot => slot.Node.Tag == code));

    public static NonAutoItemScript LineOf(string group) => GroupOf<NonAutoItemScript>(group);

    public static AutoMachine MachineOf(string group) => GroupOf<AutoMachine>(group);

    /// <summary>The first tool of a group's line.</summary>
    public static Node ToolOf(string group) => LineOf(group).Fryers[0].Node;

    /// <summary>A plate's name, its noted assembly state and which of its first food marks show.</summary>
    public static string Account(Animator plate, int marks = 4) =>
        $"{plate.Node.Name} {plate.Servable!.platting.PlateState} "
        + string.Concat(Enumerable.Range(1, marks).Select(mark => plate.Food(mark)!.Active ? mark.ToString() : "-"));

    /// <summary>The pictures of food that a plate or tool shows.</summary>
    public static string[] FoodOn(Node node) =>
        [
            .. node.AllBelow<Sprite>()
                .Select(sprite => sprite.Picture!.Name)
                .Where(name => name.StartsWith("food/") && !name.Contains("plate")),
        ];
}
