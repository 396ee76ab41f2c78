namespace Brisketvale.Game.Daily;

/// <summary>The player's achievement record: when this cycle began, and one entry per achievement.</summary>
public sealed class AchievementProgressClass
{
    public string StartDate = "";
    public List<AchivementProgressData> achivementProgressDatas = [];
}

/// <summary>How far the player is with one achievement, and which of its steps are claimed.</summary>
public sealed class AchivementProgressData
{
    public Achievements type;
    public int CurrentProgress;
    public bool[]? Claimed;

    public bool HasAllClaimed() => Claimed is not null && Claimed.All(flag => flag);

    /// <summary>The step that a claim takes next: the one after the leading claimed ones.</summary>
    public int NextStep =>
        Claimed is null ? 0
        : Array.IndexOf(Claimed, false) is var open and >= 0 ? open
        : Claimed.Length;
}
