/*
 * Builds the plates of a group that does not borrow another's. AddPlates makes one hidden slot for
 * each place, and Plate fills it with china, food layers and the kind of touch that the definition
 * asks for. The state animator ties the parts together: the group's script, the plate's node and
 * the pouring look hold the same one for a place. China and layers are pictures, while the food
 * marks are bare nodes for scripts.
 */
using Brisketvale.Game.Level;
using static Brisketvale.Game.Kitchen.KitchenSpace;

namespace Brisketvale.Game.Kitchen;

public sealed partial class KitchenBuilder
{
    /// <summary>The side of every picture of food.</summary>
    private const float FoodSide = 200;

    private void AddPlates(PlateGroup group, PlatesDefinition plates, MachineDefinition? machine)
    {
        var item = new Item(plates.Item);
        var root = new Node("Plates", item);
        var board =
            plates.Art == ""
                ? null
                : new Node("Board", Sprite(plates.Art), new SortOrder(KitchenOrder.Equipment - 1))
                    .At(Point(plates.At))
                    .Scaled(plates.Scale);
        root.Add(board);
        // Places are measured on the picture that carries the plates, which is the machine's when
        // the plates have no art of their own.
        var ground = plates.Art == "" && machine is not null ? (PieceDefinition)machine : plates;
        // The clips hold no movement; they give the animator its states by name, and Union keeps a
        // state listed on both sides from appearing twice.
        var states = new AnimationSet(
            KitchenStates.OfPlates.Union(plates.States).Select(state => new AnimationClip(state))
        );
        // An array and not a lazy sequence, because the slots below must receive these same
        // animators; a second pass over a sequence would make new ones.
        group.Plates = [.. plates.Places.Select(_ => new Animator(states))];
        group.PlatesForUnlock = [.. group.Plates.Select(Slot)];
        group.Node.Add(root.With(group.PlatesForUnlock));
        // Plates and their board wait for their item's level, as the line's stations do.
        root.Add(new UnlockerScript(plates.Item, sparkleAt: board ?? group.PlatesForUnlock.FirstOrDefault()));
        (group as NonAutoItemScript)?.CookingPlatesData = item;
        (group as OnlyToppingScript)?.ToppingPlateData = item;

        // The sort order adds the number of places with a smaller Y, so places at Y 100, 100 and
        // 140 add 0, 0 and 2.
        Node Slot(Animator state, int index)
        {
            var at = plates.Places[index];
            var click = new Animator(KitchenClips.Click);
            var holder = new Node("Holder", click, Plate(plates, index, item, state, click));
            if (machine?.Pours is { } colour)
                holder.Add(Pouring(plates, state, Color.Hex(colour)));
            // Plates further down the screen are nearer.
            var order = new SortOrder(KitchenOrder.Plates + plates.Places.Count(other => other.Y < at.Y));
            return new Node($"Slot{index + 1}", order, holder)
                .At(Point(ground.OnScreen(at)))
                .Scaled(plates.PlateScale)
                .Hidden();
        }
    }

    /// <summary>
    /// The definition chooses between three forms. With a Holder the plate gets no touch area here;
    /// with a name of its own it carries the kitchen's tap script; otherwise it gets a
    /// MoveToDestinationItem.
    /// </summary>
    private Node Plate(PlatesDefinition plates, int index, Item item, Animator state, Animator click)
    {
        Sprite[] china =
            plates.Plate == "" ? [] : [.. Levels.Select(level => Sprite(plates.PlateAt(level)).Named($"Level{level}"))];
        (LayerDefinition Rule, Node Picture)[] layers = [.. plates.Layers.Select(layer => (layer, Layer(layer)))];
        // Names may be shorter than Places. With one name and two places, the first plate takes
        // the tap script and the second the MoveToDestinationItem.
        var name = plates.Names.ElementAtOrDefault(index);
        var plate = new Node(plates.NameAt(index), state, new Dustbin_Mover(), new PlateLook(layers))
            .With(china)
            .With(layers.Select(layer => layer.Picture));
        // Plates without china have no pictures to change by level, so they carry no
        // UpgradeItemSprite.
        if (china.Length > 0)
            plate.Add(
                new UpgradeItemSprite { item = item, TotalUpgradeSptite = [.. china.Select(sprite => sprite.Node)] }
            );
        if (plates.Holder is not null)
            return plate;
        // Touch is given from the top left corner of the food picture, but the node's origin is
        // its middle, so half of 200 comes off: a Min of (20, 30) becomes (-80, -70).
        var touch = new Rect(plates.Touch.Min - new Vector2(FoodSide / 2), plates.Touch.Size);
        if (name is not null)
            return plate.With(Tappable(plate, touch, click));
        AddTouchArea(plate, touch);
        return plate.With(
            new MoveToDestinationItem
            {
                NoTargetFoundAnimator = click,
                ServingDishSprite = china,
                platting = FoodMarks(plate),
            }
        );
    }

    private static Node Layer(LayerDefinition layer) =>
        new Node(layer.Art, Sprite(layer.Art), new DropIn(), new SortOrder(KitchenOrder.HoppingFood)).Hidden();

    // Scripts keep their own account of a plate in these; what the player sees follows the plate's name.
    private static Platting FoodMarks(Node plate)
    {
        return new()
        {
            Food1 = Mark(1),
            Food2 = Mark(2),
            Food3 = Mark(3),
            Food4 = Mark(4),
            Food5 = Mark(5),
            Food6 = Mark(6),
        };

        Node Mark(int number) => new Node($"Food{number}").Hidden().Set(plate.Add);
    }

    private static Node Pouring(PlatesDefinition plates, Animator plate, Color colour)
    {
        var contents = Sprite(plates.CardArt(0)).Set(sprite => sprite.FillKind = FillKind.FromBottom);
        // Sized is given world units here, hence the division of the 13 by 210 pixels.
        var stream = new Node("Stream", Image.Box(colour))
            .Sized(13 / PixelsPerUnit, 210 / PixelsPerUnit)
            .At(Offset(0, -30));
        return new("Pouring", new PouringLook(plate, contents, stream), stream, contents.Named("Contents"));
    }
}
