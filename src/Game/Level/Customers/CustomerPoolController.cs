/*
 * Creates the level's customers once and lends them out in turn. EnableOneCharacter takes from the
 * front of CurrentPool and DisableOneCharacter returns to the back, so the shuffled order repeats
 * as long as customers come back in the order they left.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Level;

/// <summary>The looks that this level uses, shuffled, and reused over and over.</summary>
public sealed class CustomerPoolController : Component
{
    private const int Looks = 14;

    public static CustomerPoolController? instance
    {
        get => field.OrNull();
        private set;
    }

    public List<CustomerMaster> CurrentPool { get; } = [];

    /// <summary>
    /// Levels outside the listed ranges, such as 25 or 95, use all 14 looks.
    /// </summary>
    public static int CurrentLimit =>
        AlwaysAliveScript.instance.ThiscurrentLevel switch
        {
            < 10 => 6,
            >= 11 and <= 15 => 7,
            >= 16 and <= 20 => 8,
            >= 31 and <= 45 => 9,
            >= 46 and <= 60 => 10,
            >= 61 and <= 75 => 11,
            >= 76 and <= 90 => 12,
            _ => Looks,
        };

    public static Node Create() => new("Customer pool", new CustomerPoolController());

    public void CharLimitSet()
    {
        CustomerMaster[] looks =
        [
            .. Enumerable.Range(1, CurrentLimit).Select(look => CustomerMaster.Create($"customers/{look:00}")),
        ];
        Dice.Shuffle<CustomerMaster>(looks);
        Array.ForEach(looks, DisableOneCharacter);
    }

    /// <summary>The next look. The last one always stays behind, so nobody comes straight back.</summary>
    public CustomerMaster? EnableOneCharacter()
    {
        // Matches only when at least two are left; with one or none, SpawnCharacter sends nobody
        // out.
        if (CurrentPool is not [var next, _, ..])
            return null;
        CurrentPool.RemoveAt(0);
        return next;
    }

    /// <summary>
    /// Also fills the pool at the start. Call it once per visit, because nothing here checks
    /// whether the customer is already listed.
    /// </summary>
    public void DisableOneCharacter(CustomerMaster character)
    {
        character.Hidden().Node.SetParent(Node, keepWorld: false);
        CurrentPool.Add(character);
    }

    protected override void OnCreated()
    {
        instance ??= this;
        CharLimitSet();
    }
}
