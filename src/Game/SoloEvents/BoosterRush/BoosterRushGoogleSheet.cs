using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Booster Rush's unlock steps.</summary>
public sealed class BoosterRushGoogleSheet
{
    public List<BoosterRushTargetData> list = [];
}

/// <summary>One unlock step: the wins it needs, and the booster and seconds it gives.</summary>
public sealed class BoosterRushTargetData
{
    public int Target;
    public int BoostersRunTime;
    public RewardType rewardType;
}

/// <summary>A row of the Booster Rush steps.</summary>
public sealed class BoosterRushJsonModel
{
    public int Target;
    public int BoostersRunTime;
    public string rewardType = "";
}
