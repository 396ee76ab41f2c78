/*
 * Turns a kitchen's definition into the node tree of its truck, with the scripts attached and
 * wired to each other. Build takes the groups in their listed order; Group chooses the kind of
 * script, sees to the plates, registers the result in groups, and then adds props and stations.
 * Groups refer to one another by name through Earlier, so a group that others share, borrow from
 * or sit in has to be listed before them. A second pass hands the lines their raw items once the
 * whole tree stands. A builder serves a single Build, as groups fills up on the way.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Level;
using static Brisketvale.Game.Kitchen.KitchenSpace;

namespace Brisketvale.Game.Kitchen;

/// <summary>Makes a kitchen's nodes from its definition.</summary>
public sealed partial class KitchenBuilder
{
    /// <summary>
    /// Levels count from 0, so an array made by selecting over this can be indexed by the upgrade
    /// level.
    /// </summary>
    private static readonly int[] Levels = [.. Enumerable.Range(0, ItemMaster.UpgradeLevels)];

    // Listed once, and only if asked: listing the game's types loads every one of them, longer than a kitchen's build.
    private static readonly Lazy<ILookup<string, Type>> TopLevelTypes = new(() =>
        typeof(TruckClickScript).Assembly.GetTypes().Where(type => !type.IsNested).ToLookup(type => type.Name)
    );

    private readonly KitchenDefinition kitchen;
    private readonly Type script;
    /// <summary>
    /// The script of each group built so far, by group name. Looking up a name tells whether that
    /// group came earlier.
    /// </summary>
    private readonly Dictionary<string, PlateGroup> groups = [];

    private KitchenBuilder(KitchenDefinition kitchen)
    {
        this.kitchen = kitchen;
        // Resolved before any node is made, so a wrong script name stops the build at its start.
        script =
            TypeOf<TruckClickScript>(kitchen.Script) ?? throw kitchen.Fault($"there is no tap script {kitchen.Script}");
    }

    /// <summary>The whole truck from backdrop to dustbin, not attached yet.</summary>
    /// <exception cref="ContentException">The definition does not hold together.</exception>
    public static Node Build(KitchenDefinition kitchen) => new KitchenBuilder(kitchen).Build();

    private Node Build()
    {
        // An array, because the same nodes go both into ObjectPositions and below the root; a lazy
        // sequence would make two separate sets.
        Node[] anchors = [.. kitchen.Anchors.Select(at => new Node("Anchor").At(Point(at)))];
        var root = new Node(
            $"Truck{kitchen.Truck}",
            new Food_Container_For_Hint
            {
                Definition = kitchen,
                FoodItemScriptable = KitchenMenu.DishTable(kitchen),
                Recipes = KitchenMenu.Recipes(kitchen),
                ObjectPositions = anchors,
            },
            new Node("Backdrop", Sprite(kitchen.Backdrop), new SortOrder(KitchenOrder.Backdrop)),
            new Node("Interior", Sprite(kitchen.Interior), new SortOrder(KitchenOrder.Interior)),
            Dustbin()
        ).With(anchors).With(kitchen.Birds.Select(Bird));
        // The parent is looked up before Group runs, so a group can sit neither in itself nor in
        // one listed later.
        foreach (var group in kitchen.Groups)
            (group.Within is null ? root : Earlier(group.Within).Node).Add(Group(group));
        // Waits for the whole tree, because ItemOf searches it for the storage of each ingredient,
        // which may stand in a later group. Run any sooner, it would make a second item for food
        // that has a station. An item that it makes for one line is found again by the lines after
        // it.
        foreach (var group in kitchen.Groups)
            if (groups[group.Name] is NonAutoItemScript line)
                line.RawItem.AddRange(group.Tool!.Cooks.Select(id => ItemOf(id, line.Node, root)));
        return root;
    }

    private Node Group(GroupDefinition definition)
    {
        var node = new Node(definition.Name);
        // The third case means neither tool nor machine, as a machine alone is caught above it;
        // what is left for the fault is a group with both.
        PlateGroup group = definition switch
        {
            { Tool: { } tool, Machine: null } => Line(node, tool, definition.Sounds),
            { Machine: { } machine, Tool: null } => Machine(node, machine, definition.Sounds),
            { Tool: null } => node.Add<OnlyToppingScript>(),
            _ => throw kitchen.Fault($"group {definition.Name} has both a tool and a machine"),
        };
        group.Topping1SoundTypes = definition.Sounds.Topping1;
        group.Topping2SoundTypes = definition.Sounds.Topping2;
        group.Topping3SoundTypes = definition.Sounds.Topping3;
        // A group that borrows plates gets the very array of the other, so both scripts work on
        // the same animators, and no new slots are made.
        if (definition.PlatesOf is { } other)
            group.Plates = Earlier(other).Plates;
        else
            AddPlates(group, kitchen.PlatesOf(definition), definition.Machine);
        // Registered after the tool and plates are built, so a group that names itself in Shares
        // or PlatesOf gets the fault from Earlier.
        if (!groups.TryAdd(definition.Name, group))
            throw kitchen.Fault($"there are two groups {definition.Name}");
        // The named class must derive from Component and have a public constructor without
        // parameters, or CreateInstance throws.
        if (definition.Special is { } special)
            node.Add(
                (Component)
                    Activator.CreateInstance(
                        TypeOf<Component>(special) ?? throw kitchen.Fault($"there is no special station {special}")
                    )!
            );
        node.With(definition.Props.Select(Prop)).With(definition.Stations.Select(Station));
        // Has to follow the stations, which are searched here by node name. Stand names a station
        // by its Name or, where that is null, by its Item, so Holder must use the same.
        if (definition.Plates?.Holder is { } holder)
            group.Holder =
                node.Child(holder) ?? throw kitchen.Fault($"group {definition.Name} has no station {holder}");
        return node;
    }

    private Node Station(StationDefinition station)
    {
        var node = Stand(station, KitchenOrder.Stations, out var upgrade, out var click);
        // The timer is a child of the station, so its place is made relative: with the station at
        // (200, 500) and the timer at (230, 460) on the screen, the offset is (30, -40).
        if (station.Timer is { } timer)
            node.Add(new Node("Timer").At(Offset(station.OnScreen(timer) - station.At)));
        // Script and upgrade refer to each other. The touch area stays the same at each level, so
        // one script fills all three entries.
        return node.With(
            Tappable(node, station.TouchArea, click)
                .Set(taps => upgrade.inputButtons = [taps, taps, taps])
                .Set(taps => taps._ItemUpgrade = upgrade),
            new UnlockerScript(station.Item)
        );
    }

    /// <summary>
    /// The track finds its node by the name Wing, which the child made in Bird has to keep. It ends
    /// at the angle where it starts, so the loop shows no jump.
    /// </summary>
    private static readonly AnimationSet Flapping = new(
        new AnimationClip("Flap").Rotate("Wing", (0, 0), (0.11f, -38), (0.22f, 0)).Eased(Ease.InOutSine).Looping()
    );

    private static Node Bird(BirdDefinition bird)
    {
        // Shoulder is given from the top left corner of the body's picture and turned into an
        // offset from its middle: on a body of 80 by 60, (50, 20) becomes (10, -10).
        var shoulder = Offset(bird.Shoulder - Art.Get($"{bird.Art}#body").Size / 2);
        // The Wing node sits at the shoulder and its picture is moved back by as much, so the wing
        // turns about the shoulder but at rest is centred on the body.
        var picture = new Node(
            "Picture",
            new Animator(Flapping),
            Sprite($"{bird.Art}#body"),
            new Node("Wing", Sprite($"{bird.Art}#wing").At(-shoulder)).At(shoulder)
        );
        return new Node(
            "Bird",
            new SortOrder(KitchenOrder.Backdrop + 1),
            new BirdMovementWorld6 { startPos = [.. bird.From.Select(Point)], endPos = [.. bird.To.Select(Point)] },
            picture
        );
    }

    /// <summary>
    /// A tap script comes only with a name, and a FanAnimation only with Turns; otherwise null
    /// takes that place among the node's parts.
    /// </summary>
    private Node Prop(PropDefinition prop) =>
        new Node(
            prop.Name ?? "Prop",
            Sprite(prop.Art),
            new SortOrder(KitchenOrder.Equipment + 1),
            prop.Name is null ? null : NewScript(),
            prop.Turns is { } turns ? new FanAnimation { rot = turns } : null
        )
            .At(Point(prop.At))
            .Scaled(prop.Scale);

    /// <summary>An item with its three looks, which squash about their foot when clicked.</summary>
    private static Node Stand(PieceDefinition piece, int order, out UpgradeItemSprite upgrade, out Animator click)
    {
        // Half the drawn height below the middle: a piece 120 high at scale 0.5 has its foot at
        // 30. The body stands there and the looks are moved back up, so the click animator between
        // them scales about the foot while the picture stays at piece.At.
        var foot = Offset(0, piece.Size.Y * piece.Scale / 2);
        // All looks start hidden, so the piece is not drawn until the node of some level is shown.
        Node[] looks =
        [
            .. Levels.Select(level =>
                new Node($"Level{level}", Sprite(piece.ArtAt(level)).Scaled(piece.Scale)).At(-foot).Hidden()
            ),
        ];
        var item = new Item(piece.Item);
        upgrade = new() { item = item, TotalUpgradeSptite = looks };
        click = new(KitchenClips.Click);
        var body = new Node("Body", new Node("Click", click).With(looks)).At(foot);
        return new Node(piece.Name ?? piece.Item, item, upgrade, new SortOrder(order), body).At(Point(piece.At));
    }

    /// <summary>Gives a node a touch area and a hand point, and answers the script for it to carry.</summary>
    private TruckClickScript Tappable(Node node, Rect touch, Animator click)
    {
        AddTouchArea(node, touch);
        return NewScript().Set(taps => taps.CommanClickAnim = click);
    }

    /// <summary>
    /// The node's name matters: Machine and ToolHands look for a child called Hand to point the
    /// hint at. It lies at the centre of the touch area.
    /// </summary>
    private static void AddTouchArea(Node node, Rect touch)
    {
        var hand = new Node("Hand").At(Offset(touch.Centre));
        node.With(
            Collider(touch),
            new HintHandPosition([
                [hand],
            ]),
            hand
        );
    }

    private Node Dustbin()
    {
        // The lid's picture is moved back by the hinge's own offset, so it rests where it was
        // drawn and still turns about the hinge.
        var hinge = Offset(61, -34);
        return new Node(
            "Dustbin",
            new SortOrder(KitchenOrder.Stations),
            new Animator(KitchenClips.Dustbin),
            Sprite("stations/dustbin#bin"),
            new Node("Hinge", Sprite("stations/dustbin#lid").At(-hinge)).At(hinge)
        )
            .Tagged(ThrowInDustbin.DustbinTag)
            .At(Point(kitchen.Dustbin));
    }

    // A kitchen names its tap script and special stations by their class's name alone, whatever area holds them. Those
    // of the kitchen's own area are found by their full name.
    private static Type? TypeOf<T>(string name) =>
        typeof(KitchenBuilder).Assembly.GetType($"{typeof(KitchenBuilder).Namespace}.{name}") is { } own
        && own.IsSubclassOf(typeof(T))
            ? own
            : TopLevelTypes.Value[name].SingleOrDefault(type => type.IsSubclassOf(typeof(T)));

    /// <summary>
    /// The cast holds because the constructor accepts nothing but a subclass of TruckClickScript.
    /// That class needs a public constructor without parameters.
    /// </summary>
    private TruckClickScript NewScript() => (TruckClickScript)Activator.CreateInstance(script)!;

    private PlateGroup Earlier(string name) =>
        groups.GetValueOrDefault(name) ?? throw kitchen.Fault($"there is no earlier group {name}");

    // An ingredient that comes with the cooked food, such as a hot dog's bun, has no storage to carry its item. Food
    // that nothing else carries is taken by a tap on the line's own tools, to which its hand points.
    private static Item ItemOf(string id, Node line, Node root) =>
        root.AllBelow<Item>().FirstOrDefault(item => item.FoodID == id)
        ?? new Item(id)
            .Named(id)
            .With(new HintHandPosition(line.Require<NonAutoItemScript>().FryersAnimator.Select(ToolHands)))
            .Set(item => line.Add(item));

    /// <summary>
    /// Each tool got its Hand from AddTouchArea; the tool's own node stands in if there is none.
    /// </summary>
    private static IEnumerable<Node> ToolHands(FryerClass tools) =>
        tools.fryer.Select(tool => tool.Node.Child("Hand") ?? tool.Node);
}
