/*
 * Wraps one raw row and converts it anew at each read: numbers pass through, while texts go
 * through the binder tables by exact, case-sensitive match. Nothing is checked here, so a missing
 * or unknown text quietly becomes the default value of its type.
 */
using static Brisketvale.Game.Content.HostedBinders;

namespace Brisketvale.Game.Content;

/// <summary>A row of a level-target document, with its texts turned into values.</summary>
public sealed class LevelConfigCooking(TargetMerger row)
{
    public int TruckNo => row.Table;
    public int GlobleLevel => row.GlobleLevel;
    public int SubLevel => row.SubLevel;
    /// <summary>
    /// Only the exact text "yes" gives true; "no", "Yes" and null come out as false alike.
    /// </summary>
    public bool Key => Match(keyBinders, row.Key).value;
    public DifficultyType difficulty => Match(difficultyBinders, row.difficulty).value;
    public LevelTarget levelTarget => Match(levelTargetBinders, row.levelTarget).value;
    public int targetValue => row.targetValue;
    public MainConstraint mainConstraint => Match(mainConstraintBinders, row.mainConstraint).value;
    public int constraintValue => row.constraintValue;
    public SpecialConstraint specialConstraint => Match(specialConstraintBinders, row.SpecialConstraint).value;
    public float firstCustomerSpawnTime => row.firstCustomerSpawnTime;

    /// <summary>The document has no column for it.</summary>
    public int initialCustomerSpawns => 0;
    public float customerWaitTime => row.customerWaitTime;
    public float nextCustomerTime => row.nextCustomerTime;
    public int gemsReward => row.Gems;
    public int BurnTime => row.BurnTime;
}
