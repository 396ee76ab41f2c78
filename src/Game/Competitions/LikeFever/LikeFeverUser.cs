using Newtonsoft.Json;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// One participant of a Like Fever group: the player, under the guest id, or a bot. Its fields are the saved group's
/// format, in their saved order.
/// </summary>
public sealed class LikeFeverUser : ProfiledBotUser
{
    public int LikeScore;

    /// <summary>The place after the last ranking, from 1; 0 without likes in this group.</summary>
    public int Rank;

    public bool IsClaimed;

    /// <summary>A bot's seconds per point; 0 for the player.</summary>
    public int LevelTime;

    /// <summary>The likes won in this group: never below 0, nor above the likes reached.</summary>
    [JsonIgnore]
    public int FeverScore => Math.Clamp(LikeScore - StartScore, 0, Math.Max(LikeScore, 0));

    protected override ref int Reached => ref LikeScore;

    protected override ref int Pace => ref LevelTime;
}
