namespace Brisketvale.Game.Competitions;

public sealed partial class TeamQuestEvent
{
    /// <summary>Raises every goal target of the held quest by <paramref name="progress"/>, as the game would.</summary>
    public void ForceAddProgress(int progress) { }

    /// <summary>Counts the quest at list place <paramref name="index"/> as done and claimed.</summary>
    public void ForceCompleteQuestWithID(int index) { }

    /// <summary>Makes the chest at <see cref="_TstChest"/> claimable again.</summary>
    public void SetRewardChestIDToCollect() { }
}
