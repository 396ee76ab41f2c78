/*
 * Builds the cooking part of a group: a line of tools that food is laid on, or a machine that
 * makes it. Both start from Stand, which gives the item, its level looks and the click animator,
 * then add their controls and return the script that Group goes on to give sounds and plates. A
 * line repeats its places for each upgrade level through AddPlaces and FoodOn, while a machine has
 * one body for all levels. The scripts refer to the very nodes made here, so their arrays must
 * keep the order of levels and places.
 */
using Brisketvale.Game.Level;
using static Brisketvale.Game.Kitchen.KitchenSpace;

namespace Brisketvale.Game.Kitchen;

public sealed partial class KitchenBuilder
{
    private NonAutoItemScript Line(Node group, ToolDefinition tool, GroupSounds sounds)
    {
        // Each level needs at least one place because row[0] is read below, and one name is the
        // least that the name lookup in AddPlaces can work with.
        if (
            tool.Places.Length != Levels.Length
            || tool.Places.Any(places => places.Length == 0)
            || tool.Names.Length == 0
        )
            throw kitchen.Fault($"the tool of {group.Name} needs names, and places for each of {Levels.Length} levels");
        var equipment = Stand(tool, KitchenOrder.Equipment, out var upgrade, out _);
        // Places hang below the look of their level, so showing or hiding that look takes its
        // tools along.
        var fryers = Levels.Select(level => AddPlaces(tool, level, upgrade.TotalUpgradeSptite[level])).ToList();
        equipment.Add(new UnlockerScript(tool.Item));
        upgrade.inputButtons = [.. fryers.Select(row => row[0].Node.Require<InputButton>())];
        // FryerForUnlock, FryersAnimator and ClockHolder run in step: the first index is the
        // upgrade level, and within a level the animators and clocks follow the order of the
        // places.
        var line = new NonAutoItemScript
        {
            upgradeIndex = upgrade,
            CookingMachineData = upgrade.item!,
            FryerForUnlock = upgrade.TotalUpgradeSptite,
            FryersAnimator = [.. fryers.Select(row => new FryerClass(row))],
            ClockHolder =
            [
                .. fryers.Select(row => new TimerClass([
                    .. row.Select(fryer => fryer.Node.Require<Dustbin_Mover>().Clock!),
                ])),
            ],
            IsNoBurn = tool.NeverBurns,
            FryerSoundTypes = sounds.Cook,
            MainItemInPlateSoundTypes = sounds.Plate,
        };
        group.With(line, new HintHandPosition(fryers.Select(row => row.Select(fryer => fryer.Node))), equipment);
        return line;
    }

    /// <summary>
    /// Answers the state animators in the order of the places. A tool that shares has to name a
    /// group built before it, since Earlier throws for any other.
    /// </summary>
    private Animator[] AddPlaces(ToolDefinition tool, int level, Node look)
    {
        // On shared equipment the first group is the one that is drawn, and takes the taps until a script says otherwise.
        var isGuest = tool.Shares is not null && Earlier(tool.Shares) is not null;
        look.Below<Sprite>()!.Enabled = !isGuest;
        return [.. tool.Places[level].Select(Place)];

        Animator Place(Vector2 at, int index)
        {
            var click = new Animator(KitchenClips.Click);
            var timerSlot = new Node("Timer").At(Offset(0, -CookTimerScript.Height));
            var state = new Animator(KitchenClips.ToolWith(tool.States));
            var mover = new Dustbin_Mover { isTrowingOnlyItem = true, Clock = timerSlot };
            // Places beyond the last name reuse it: with two names and three places, index 2 is
            // cut to 1 and takes the second name.
            var fryer = new Node(
                tool.Names[Math.Min(index, tool.Names.Length - 1)],
                state,
                mover,
                FoodOn(tool, timerSlot),
                timerSlot
            );
            fryer.Add(Tappable(fryer, Rect.Around(default, tool.Touch), click));
            // The collider is put on the tool by Tappable, so this has to come after it.
            fryer.Require<Collider>().Enabled = !isGuest;
            // The foot offsets in Stand cancel out, which leaves the look's origin at tool.At;
            // places are therefore taken relative to that point.
            look.Add(new Node("Place", click, fryer).At(Offset(tool.OnScreen(at) - tool.At)));
            return state;
        }
    }

    /// <summary>
    /// Raw, cooked and burnt food share one offset and scale, so changing from one to another does
    /// not shift the food. Both branches start hidden, which leaves a new tool empty.
    /// </summary>
    private static Node FoodOn(ToolDefinition tool, Node timerSlot)
    {
        var cooked = Food(tool.Cooked);
        var steam = Fumes("effects/steam", rate: 2);
        var cooking = new Node(
            "Cooking",
            new DropIn(),
            new SortOrder(KitchenOrder.HoppingFood),
            new Node("Sizzle", new CookingLook(timerSlot, cooked, steam), Food(tool.Raw), cooked),
            steam
        );
        var burnt = new Node("Burnt", Food(tool.Burnt), Fumes("effects/smoke", rate: 5).With(new BurnedSmoke()));
        return new("Food", new SortingGroup(KitchenOrder.CookingFood), cooking.Hidden(), burnt.Hidden());

        Sprite Food(string art) => Sprite(art).At(Offset(tool.FoodOffset)).Scaled(tool.FoodScale);
    }

    /// <summary>
    /// Steam and smoke differ only in their art and rate, 2 against 5, so a change here alters
    /// both.
    /// </summary>
    private static Particles Fumes(string art, float rate) =>
        new Particles(Art.Get(art))
        {
            Rate = rate,
            Life = (0.7f, 1.1f),
            Speed = (0.4f, 0.7f),
            Size = (0.22f, 0.38f),
            Spread = 60,
            Colors = [Color.White.WithAlpha(0.7f)],
            SizeOverLife = new((0, 0.4f), (1, 1.3f)),
        }.At(Offset(0, -14));

    private AutoMachine Machine(Node group, MachineDefinition definition, GroupSounds sounds)
    {
        var body = Stand(definition, KitchenOrder.Equipment, out var upgrade, out var click);
        // The timer becomes a child of the group and not of the body, so it is placed by Point and
        // not by an Offset from the machine.
        var machine = new AutoMachine
        {
            Machine = body,
            MachineAnim = new(KitchenClips.MachineWith(definition.Making)),
            MakingState = definition.Making,
            TimerHolder = new Node("Timer").At(Point(definition.OnScreen(definition.Timer ?? default))),
            upgradeIndex = upgrade,
            MachineType = definition.Type,
            isAutoStart = definition.Restarts,
            allowSequentialServing = definition.ServesInOrder,
            IsDusbinMove = definition.Discards,
            IsPlateAnimation = definition.AnimatesPlates,
            StartsEmpty = definition.StartsEmpty,
            MachineMakingSoundType = sounds.Cook.FirstOrDefault(),
        };
        body.Add(machine.MachineAnim);
        // A machine without a name gets no touch area. One tap script fills all three entries, as
        // the levels share a body, where a line has separate tools for each level.
        if (definition.Name is not null)
            body.Add(
                Tappable(body, definition.TouchArea, click).Set(taps => upgrade.inputButtons = [taps, taps, taps])
            );
        // The group's node has no offset of its own, so the rectangle is measured from the middle
        // of the screen: a machine at ScreenSize / 2 gets one around (0, 0).
        if (definition.ServesInOrder)
            group.Add(Collider(Rect.Around(definition.At - ScreenSize / 2, definition.Size * definition.Scale)));
        // Tappable has added a Hand to a named machine by now; without one the hint points at the
        // body itself.
        group.With(
            machine,
            new UnlockerScript(definition.Item),
            new HintHandPosition([
                [body.Child("Hand") ?? body],
            ]),
            body,
            machine.TimerHolder
        );
        return machine;
    }
}
