namespace Brisketvale.Game.Rewards;

/// <summary>Which remotely configured variant of its amount a reward uses.</summary>
public enum RewardConfigType
{
    Default,
    RemoteConfigType1,
    RemoteConfigType2,
    RemoteConfigType3,
}
