namespace Brisketvale.Dev;

/// <summary>Cooking by clicks in any truck, led by its definition. These verbs run inside the game.</summary>
public static class KitchenVerbs
{
    private static Food_Container_For_Hint Kitchen => Food_Container_For_Hint.instance!;

    /// <summary>The trucks that have a kitchen.</summary>
    public static IEnumerable<int> Trucks =>
        Directory
            .EnumerateFiles(Path.Join(Project.Content, "trucks"), "kitchen.json", SearchOption.AllDirectories)
            .Select(file => int.TryParse(Path.GetFileName(Path.GetDirectoryName(file)), out var truck) ? truck : 0)
            .Where(truck => truck > 0)
            .Order();

    /// <summary>The kitchen of the special stations, which no level orders from; it runs as truck 1.</summary>
    public static KitchenDefinition Specials => KitchenDefinition.Load(SpecialsFile, truck: 1);

    public const string SpecialsFile = "trucks/specials/kitchen.json";

    /// <summary>The plates that are bought and can be served.</summary>
    public static IEnumerable<Node> Plates =>
        Kitchen.Node.AllBelow<MoveToDestinationItem>().Select(plate => plate.Node);

    /// <summary>A player on an empty scene who has reached a truck's last level.</summary>
    public static Save OwnerOf(int truck) =>
        LevelVerbs.Before(1).With(() => Saves.AtLevel(LastLevelOf(truck)).Prepare!());

    private static int LastLevelOf(int truck) => TruckTable.All[truck - 1].Levels.EndLevel;

    private static LevelConfig Shift(LevelConfig level, string[][] orders) =>
        level with
        {
            orders = [.. orders.Select(codes => new Order([.. codes.Select(code => new OrderItem(int.Parse(code)))]))],
            levelTarget = LevelTarget.COINS,
            targetValue = 500,
            mainConstraint = MainConstraint.CUSTOMERS,
            constraintValue = 99,
            specialConstraint = SpecialConstraint.NO_CONSTRAINT,
            customerWaitTime = 600,
            nextCustomerTime = 1,
        };

    extension(HeadlessGame game)
    {
        /// <summary>Replaces the kitchen on an empty scene by a truck's, open for taps, with no level around it.</summary>
        public HeadlessGame OpenKitchen(int truck, int upgradeLevel = 0) =>
            game.OpenKitchen(KitchenDefinition.Load(truck), upgradeLevel);

        public HeadlessGame OpenKitchen(KitchenDefinition definition, int upgradeLevel = 0)
        {
            Scenes.Find(nameof(OpenKitchen))?.Destroy();
            game.Frames(1);
            AlwaysAliveScript.instance.CurrentTruckIndex = definition.Truck;
            var kitchen = KitchenBuilder.Build(definition);
            var items = ItemTable.Of(definition);
            foreach (var item in kitchen.AllBelow<Item>(includeHidden: true))
                item.TakeValues(items, upgradeLevel);
            foreach (var button in kitchen.AllBelow<InputButton>(includeHidden: true))
                button.isInteractable = true;
            var camera = new Node("Camera", new Camera(KitchenSpace.CameraSize));
            new Node(
                nameof(OpenKitchen),
                camera,
                FoodTrucksSpawner.Create(),
                ThrowInDustbin.Create(),
                MoveToDustbinTouchMode.Create()
            ).Spawn();
            FoodTrucksSpawner.instance!.StopAllRoutines();
            FoodTrucksSpawner.instance.GeneratedTruckSetup(kitchen);
            return game.Frames(2);
        }

        /// <summary>Opens a truck's last level, with patient customers who order these dishes and no end in sight.</summary>
        public HeadlessGame OpenShift(int truck, bool isUpgraded, params string[][] orders)
        {
            game.Until(() => GameDataSave.instance.IsAllDataLoaded).FetchTruck(truck);
            if (isUpgraded)
                GameDataSave.instance.UpgradeAllItems(truck);
            return game.OpenLevel(LastLevelOf(truck), 1, level => Shift(level, orders));
        }

        /// <summary>The same with a kitchen of no level of its own in place of the truck's, as the truck.</summary>
        public HeadlessGame OpenShift(KitchenDefinition kitchen, bool isUpgraded, params string[][] orders)
        {
            game.Until(() => GameDataSave.instance.IsAllDataLoaded)
                .LoadLevel(LastLevelOf(kitchen.Truck), 1, level => Shift(level, orders))
                .Until(() => FoodTrucksSpawner.instance is { PrefabGenerated: true });
            var spawner = FoodTrucksSpawner.instance!;
            spawner.Truck!.Destroy();
            game.Frames(1);
            var items = ItemTable.Of(kitchen);
            var upgrades = new UpgradeData();
            foreach (var item in items)
                upgrades.AddNewItem(item.ItemID, isUpgraded ? ItemMaster.UpgradeLevels - 1 : 0);
            (LevelVerbs.Level.ItemsData, LevelVerbs.Level.upgradeData) = (items, upgrades);
            spawner.GeneratedTruckSetup(KitchenBuilder.Build(kitchen));
            return game.UntilPlaying();
        }

        /// <summary>Makes a dish by its steps, and answers the plate that holds it.</summary>
        public Node Cook(string dishCode)
        {
            var steps = Kitchen.Definition.Dishes.First(dish => dish.Code == dishCode).Steps;
            foreach (var step in steps)
                game.Use(step);
            // A dish of no steps makes itself.
            if (steps.Length == 0)
                game.Until(() => Plates.Any(plate => plate.Name == dishCode), what: $"dish {dishCode}");
            return Plates.FirstOrDefault(plate => plate.Name == dishCode)
                ?? throw new PlayException(
                    $"The steps of dish {dishCode} leave the plates as {string.Join(", ", Plates.Select(plate => plate.Name))}."
                );
        }

        /// <summary>Hands a plate to whoever wants it.</summary>
        public HeadlessGame Serve(Node plate) =>
            plate.Above<AutoMachine>() is { allowSequentialServing: true } machine
                ? game.Press(machine.Node)
                : game.Press(plate);

        /// <summary>
        /// One step of a dish: taps a storage or holder, or waits for a tool or machine and takes what it made. Food
        /// that no storage holds goes on by a tap on its tool.
        /// </summary>
        public HeadlessGame Use(string itemId)
        {
            var item = Kitchen.Node.AllBelow<Item>().First(item => item.FoodID == itemId);
            return Kitchen.Definition.Pieces.FirstOrDefault(piece => piece.Item == itemId) switch
            {
                // Raw food that no storage holds is taken by a tap on its tool.
                null => game.Press(item.Node),
                ToolDefinition => game.Until(() => CookedOn(itemId) is not null, what: $"cooked food on {itemId}")
                    .Press(CookedOn(itemId)!),
                MachineDefinition => game.RunMachine(item.Node.Above<AutoMachine>()!),
                PlatesDefinition => game.Press(
                    item.Node.Above<PlateGroup>()!.Holder
                        ?? item.Node.Above<PlateGroup>()!
                            .Plates.First(plate => plate.State is not (null or KitchenStates.Idle))
                            .Node
                ),
                _ => game.Press(item.Node),
            };
        }

        /// <summary>Clicks where the hint's hand would point for a kitchen node.</summary>
        public HeadlessGame Press(Node node, int times = 1) =>
            game.ClickAt(Screen.FromWorld(HintHandPosition.Of(node)!.Position), times).Frames(1);

        private HeadlessGame RunMachine(AutoMachine machine)
        {
            if (!IsReady() && machine is { IsMaking: false } && machine.Machine.Get<TruckClickScript>() is not null)
                game.Press(machine.Machine);
            return game.Until(IsReady, what: $"{machine.MachineItem.FoodID} to fill a plate");

            bool IsReady() => machine.PlateIn(KitchenStates.ItemInPlate) is { IsFlying: false };
        }
    }

    private static Node? CookedOn(string toolId) =>
        Kitchen
            .Node.AllBelow<NonAutoItemScript>()
            .Where(line => line.CookingMachineData.FoodID == toolId)
            .SelectMany(line => line.Fryers)
            .FirstOrDefault(fryer => fryer.Node.Below<CookTimerScript>() is { IsCooked: true })
            ?.Node;
}
