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

    /// <summary>
    /// A tester's start, from the title or the map: the hidden panel sets coins and progress, and play opens the map,
    /// which downloads the truck.
    /// </summary>
    public static HeadlessGame StartAsTester(this HeadlessGame game, int level)
    {
        if (game.Get(() => TestModule.IsPassCodeVerified))
            game.Tap("MyToggle").Wait(0.5);
        else
        {
            // A new launch may still be on its way to the title.
            if (game.Get(() => Scenes.ActiveName) == MainScene.Name)
                game.ToTitle();
            game.UnlockTesterPanel();
        }
        // Applying reloads the title.
        game.Fill("Coins", "100000").Fill("Level", $"{level}").Click("Apply").Wait(3).Run(Saves.SeeEventUnlocks);
        game.ToTitle().PressPlay().AwaitStartPanel();
        var truck = game.Get(() => TrucksLevelMaintain.instance.GetCurrentTruckByTruckLevel(level));
        Assert.True(game.Get(() => AssetBundleDownloader.IsAvailableInLocal(truck)), $"truck {truck} downloaded");
        return game;
    }

    /// <summary>
    /// Opens a level's start panel on the map and, by its button, the upgrade screen: "Upgrade", or "Play" where the
    /// player is rich enough for an essential upgrade and so is shown the upgrades first.
    /// </summary>
    public static HeadlessGame OpenUpgradesOnMap(this HeadlessGame game, int level, string button = "Upgrade")
    {
        // The map opens a truck at its newest page, with the start panel of its newest level, at its first part.
        var title = $"Level {level} - 1";
        var isPanelOpen = game.SkipBoosterHint().Get(() => NewLevelPanel.instance!.PopAnimInstance.isPopupOn);
        var isNewest = isPanelOpen && game.Texts.Contains(title);
        if (!isNewest)
        {
            // The panel gives way to what the map's queue opens after it.
            if (isPanelOpen)
                game.SettleOnMap();
            while (!game.Texts.Contains($"{level}"))
                game.Tap("arrow-left").Wait(1);
            game.OpenStartPanel(level).SkipBoosterHint();
        }
        Assert.Contains(game.Texts, text => isNewest ? text == title : text.StartsWith($"Level {level} - "));
        game.Tap(button).Arrived();
        Assert.Equal(LevelScene.Name, game.Get(() => Scenes.ActiveName));
        return game.Until(() => UpgradeController.instance!._CanExitUpgradePanel()).Sees($"Level {level}");
    }

    /// <summary>Buys these on the upgrade screen, each by its card and Buy, and plays the level from its button.</summary>
    public static HeadlessGame BuyAndPlay(this HeadlessGame game, int level, params string[] upgrades)
    {
        foreach (var upgrade in upgrades)
            game.Tap(upgrade).Tap("Buy").Wait(3);
        game.Tap("LevelButton").Arrived().UntilPlaying().UntilCustomers(1);
        Assert.Equal(level, game.Get(() => AlwaysAliveScript.instance.ThiscurrentLevel));
        return game;
    }

    /// <summary>The first start panel teaches the newest booster, once.</summary>
    private static HeadlessGame SkipBoosterHint(this HeadlessGame game) =>
        game.Wait(3).Texts.Contains("Skip") ? game.Tap("Skip").Wait(1) : game;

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
