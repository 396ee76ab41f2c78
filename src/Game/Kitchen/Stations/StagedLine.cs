using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Kitchen;

/// <summary>
/// A cooking line whose plates are stacked stage by stage, each finished stage with a dish code of its own. The
/// line's tools and plates come from the kitchen's definition; this drives them.
/// </summary>
public abstract class StagedLine : Component
{
    protected NonAutoItemScript Line { get; private set; } = null!;

    /// <summary>The tool of the food tapped last; it stays when a tap names none of the tools.</summary>
    public Node? TempFryer { get; private set; }

    /// <summary>Its plates' dish codes, by the stage that the plate's animator is in.</summary>
    protected abstract IReadOnlyDictionary<string, string> Codes { get; }

    protected override void OnCreated()
    {
        Line = Node.Require<NonAutoItemScript>();
        foreach (var plate in Line.Plates)
            plate.Node.Add(
                new ServeFixInMumbaiTruck
                {
                    MyAnimator = plate,
                    TargetObjectToRename = plate.Node,
                    IsVadapav = this is VadapavScript,
                }
            );
    }

    /// <summary>A point of the kitchen at which a refused tap is shown.</summary>
    protected Node Anchor(int index) => Node.Above<Food_Container_For_Hint>()!.GetGameObjectAt(index);

    /// <summary>The first idle tool, or -1.</summary>
    protected int FreeTool() => Array.FindIndex(Line.Fryers, fryer => fryer.IsIn(KitchenStates.Idle));

    /// <summary>Notes the tool that holds a piece of food, and tells whether the food is done and not burnt.</summary>
    protected bool IsDone(Node food)
    {
        TempFryer = Array.Find(Line.Fryers, fryer => fryer.Node == food.Parent)?.Node ?? TempFryer;
        return TempFryer?.Below<CookTimerScript>() is { IsCooked: true };
    }

    /// <summary>Takes the first plate of one stage to the next, and answers it; null when no plate is at that stage.</summary>
    protected Animator? Stack(string from, string to, params AudioClipType[] sounds)
    {
        if (Line.PlateIn(from) is not { } plate)
            return null;
        PlateGroup.PlaySound(sounds);
        plate.Play(to);
        if (Codes.TryGetValue(to, out var code))
            plate.Node.Name = code;
        return plate;
    }

    /// <summary>Moves the done food of the tool tapped last onto the first plate of a stage, and empties the tool.</summary>
    protected bool Plate(string from, string to, AudioClipType sound)
    {
        if (Stack(from, to, sound) is null)
            return false;
        NonAutoItemScript.Empty(TempFryer!);
        return true;
    }

    /// <summary>Hides the whole station from a player who has not reached the level that unlocks it.</summary>
    public static bool IsReached(Node station, Item item)
    {
        var isReached = MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) >= item.MinimumLevelToUnlock;
        station.Scale = isReached ? Vector2.One : Vector2.Zero;
        return isReached;
    }
}
