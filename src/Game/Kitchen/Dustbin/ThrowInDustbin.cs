/*
 * Throws kitchen items into the dustbin. FindDustbin waits for the truck's kitchen and then
 * remembers the tagged node, which IsReady and MoveToDust depend on. A caller sets Item and calls
 * MoveToDust, which starts the MoveToTrash routine: it flies the item along a curve, puts it back,
 * empties it and books the throw. Move is true from the routine's start until the item is emptied.
 */
using Brisketvale.Game.Daily;
using Brisketvale.Game.Level;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Kitchen;

/// <summary>Flies one thing at a time into the dustbin, puts it back emptied, and books the throw.</summary>
public sealed class ThrowInDustbin : Component
{
    public const string DustbinTag = "Dustbin";

    private const float SearchInterval = 2;
    /// <summary>
    /// The curve's t grows by this much a second, so a flight lasts about a third of a second: at
    /// 60 frames a second, t gains 0.05 a frame.
    /// </summary>
    private const float FlightsPerSecond = 3;

    private Node? dustbin;

    public static ThrowInDustbin? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>What <see cref="MoveToDust"/> throws.</summary>
    public Node? Item { get; set; }

    /// <summary>A flight is under way.</summary>
    public bool Move { get; private set; }

    public bool IsReady => !Move && dustbin.Exists();

    /// <summary>The node's own place is the point that every flight curves towards.</summary>
    public static Node Create() =>
        new Node(nameof(ThrowInDustbin), new ThrowInDustbin()).At(KitchenSpace.Point(new(1700, 380)));

    /// <summary>
    /// A quadratic curve through its two ends that is only pulled towards midPoint: at t = 0.5 the
    /// weights are 0.25, 0.5 and 0.25.
    /// </summary>
    public static Vector2 BezierCurve(float t, Vector2 startPoint, Vector2 midPoint, Vector2 endPoint) =>
        (1 - t) * (1 - t) * startPoint + 2 * (1 - t) * t * midPoint + t * t * endPoint;

    public void MoveToDust()
    {
        // The routine gets the nodes as arguments, so setting Item again does not redirect a
        // flight under way. Move is not looked at here; IsReady covers it.
        if (Item.Exists() && dustbin.Exists())
            StartRoutine(MoveToTrash(Item, dustbin, Node));
    }

    /// <summary>Rests the thrown item's animator and hides all that the item holds.</summary>
    public void Truck2Mumbai()
    {
        // Item must be set. Without an animator above it, the one on its parent's first child is
        // used.
        Rest(Item!.Above<Animator>() ?? Item.Parent?.Children[0].Get<Animator>());
        foreach (var child in Item.Children)
            child.Hide();
    }

    protected override void OnStart()
    {
        instance ??= this;
        StartRoutine(FindDustbin());
    }

    private IEnumerator<Wait> FindDustbin()
    {
        // The condition also holds while there is no spawner. The search below runs once, so the
        // tagged node must exist by then.
        do yield return Wait.Seconds(SearchInterval);
        while (FoodTrucksSpawner.instance is not { PrefabGenerated: true });
        dustbin = Scenes.Tagged(DustbinTag).FirstOrDefault();
    }

    private IEnumerator<Wait> MoveToTrash(Node item, Node target, Node control)
    {
        Move = true;
        var mover = item.Above<Dustbin_Mover>()!;
        // The curve needs the world position, while putting the item back under its parent needs
        // the local one.
        var (start, home, scale) = (item.Position, item.LocalPosition, item.Scale);
        OnHighSorting(mover);
        target.Get<Animator>()?.Play(KitchenClips.Swallow, 0);
        for (var t = 0f; t < 1; t += FlightsPerSecond * Time.Delta)
        {
            item.Position = BezierCurve(t, start, control.Position, target.Position);
            // The item shrinks slowly at first: 0.875 of its scale at t = 0.5, nearing half at the
            // end.
            item.Scale = scale * (1 - t * t / 2);
            yield return Wait.NextFrame;
        }
        (item.LocalPosition, item.Scale) = (home, scale);
        OffHighSorting(mover);
        // Runs once the item is back home at full size, and before Empty changes its name and
        // state.
        if (RunningLevel.Controller is { SpecialConstraintNoDusbin.IsShown: true })
            ConstraintMover.instance?.StartMoving(item);
        Empty(item, mover);
        Move = false;
        BookThrow();
    }

    private static void OnHighSorting(Dustbin_Mover mover) =>
        (mover.ItemGroup.Enabled, mover.ItemGroup.Order) = (true, KitchenOrder.Thrown);

    private static void OffHighSorting(Dustbin_Mover mover) =>
        (mover.ItemGroup.Enabled, mover.ItemGroup.Order) = (mover.isTrowingOnlyItem, mover.StartSortingOrder);

    private static void Empty(Node item, Dustbin_Mover mover)
    {
        // When the whole dish goes, the node loses its dish name too; a mover that throws only the
        // item keeps it.
        if (!mover.isTrowingOnlyItem)
            item.Name = "Gameobject";
        Rest(mover.Node.Get<Animator>());
        item.Get<MoveToDestinationItem>()?.ResetDesfultServingPlate();
    }

    private static void Rest(Animator? animator)
    {
        animator?.Enabled = true;
        animator?.Play(KitchenStates.Idle);
    }

    private static void BookThrow()
    {
        SoundManager.Play(AudioClipType.DustbinThrow);
        AchievementStaticClass.IsUseDustbin = true;
        AchievementStaticClass.SetAmount(Achievements.WinLevelsInRowWithoutputtingDishInDustbin, 0, true);
        // Without level progress, the count is skipped.
        RunningLevel.Progress?.FoodDiscard += 1;
    }
}
