/*
 * Flies tickets for credited rewards from one spot on the map to the buttons where they land.
 * AddTicket and the static flags gather the types, TickMoveTickMoveAnimActivate adds the flagged
 * ones, and FlyTickets pairs them with the pieces of a spawned ticket and starts FlyPiece for
 * each. LandPiece counts TotalCollectedRewards down, and the last landing calls EndAnim. The
 * closing action runs on a timer of its own and does not wait for the landings.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Rewards;

// Tickets only show what the events have already saved.
public sealed partial class RewardSpriteController
{
    private const float scaleDelay = 0.17f;
    private const float TicketGap = 0.18f;
    private const float TicketJumpSeconds = 0.5f;
    private const float TicketSettleSeconds = 1.2f;

    private Node? ParentClone;

    // What the last level credited.
    public static bool hasContainsSpringSerasonRewards { get; set; }
    public static bool hasContainsLikeFeverRewards { get; set; }
    public static bool hasContainsCookPassRewards { get; set; }
    public static bool wantToAddKeyInTick { get; set; }

    /// <summary>The tickets that wait for the map.</summary>
    public List<RewardType> TickeAmountTest { get; } = [];

    /// <summary>The pieces still in the air.</summary>
    public int TotalCollectedRewards { get; private set; }

    /// <summary>
    /// Looked up on each read, so it follows the buttons in view; empty without a container.
    /// </summary>
    private static IReadOnlyList<RewardMoveOnLevelScene> Landings =>
        EventButtonContainer.instance?.rewardMoveOnLevelScenes ?? [];

    public void AddTicket(RewardType rewardType)
    {
        if (!TickeAmountTest.Contains(rewardType))
            TickeAmountTest.Add(rewardType);
    }

    public void ClearTickets() => TickeAmountTest.Clear();

    /// <summary>Flies every waiting ticket to its button, then runs <paramref name="action"/>.</summary>
    public void TickMoveTickMoveAnimActivate(Action? action)
    {
        AddFlaggedTickets();
        if (DBKeys.IsAutoNextLevelComplete)
            Finish();
        else
            FlyTickets(Finish);

        void Finish()
        {
            // Runs before the three flags are cleared, so the action can still read them.
            action?.Invoke();
            hasContainsSpringSerasonRewards = hasContainsLikeFeverRewards = hasContainsCookPassRewards = false;
            ClearTickets();
        }
    }

    /// <summary>The type's own landing, or else the map's first; nothing where there are none.</summary>
    public (Node? EndPos, Particles? Boom) GetEndPosAndBoomParticle(RewardType type)
    {
        var landing = LandingOf(type) ?? Landings.FirstOrDefault();
        return (landing?.EndPos, landing?.BoomParticle);
    }

    public void EndAnim()
    {
        ClearTickets();
        if (ParentClone.Exists())
            ParentClone.CallAfter(Wait.RealSeconds(0.2f), ParentClone.Destroy);
    }

    /// <summary>Flies the waiting tickets from the ticket on screen, each only after the one before has landed.</summary>
    public IEnumerator<Wait> StartAnimWithWait()
    {
        // Needs the ParentClone of an earlier FlyTickets, and a landing on the map. Each flight
        // also keeps the delay of its index, so the first three take 0.60, 0.78 and 0.96 s.
        var flights = PairTickets(ParentClone!.Require<TicketMoveData>());
        foreach (var (i, (piece, type)) in flights.Index())
            yield return Wait.For(FlyPiece(piece, type, i, grownScale: 1));
    }

    public void TestMove()
    {
        if (TickeAmountTest.Count > 0)
            return;
        TickeAmountTest.AddRange(
            RewardType.CookPassStar,
            RewardType.Spring,
            RewardType.GrossaryFood1,
            RewardType._4xComboTarget,
            RewardType.Key,
            RewardType.CustomerTarget,
            RewardType.CookingHarvestTarget
        );
        FlyTickets(() => { });
    }

    private static RewardMoveOnLevelScene? LandingOf(RewardType type) =>
        Landings.FirstOrDefault(landing => landing.rewardTypes.Contains(type));

    private void AddFlaggedTickets()
    {
        // With both flags set Spring wins, and no Like ticket is added.
        if (SignInState.IsLoggedIn && (hasContainsSpringSerasonRewards || hasContainsLikeFeverRewards))
            AddTicket(hasContainsSpringSerasonRewards ? RewardType.Spring : RewardType.Like);
        // Only the first entry counts, and an empty list adds nothing.
        if (hasContainsCookPassRewards && StaticGameVariables.IsSeasonPassOnGoing is [var pass, ..])
            AddTicket(GetSeasonPassRewardType(pass));
        if (wantToAddKeyInTick)
            AddTicket(RewardType.Key);
        // Cleared at once, while the three other flags last until Finish.
        wantToAddKeyInTick = false;
    }

    private void FlyTickets(Action atEnd)
    {
        if (TickeAmountTest.Count == 0 || EventButtonContainer.instance is not { } column)
        {
            atEnd();
            return;
        }
        var ticket = TicketMoveData.Create().At(column.EventRewardCollectStartPos.Position);
        ParentClone = ticket.Node.Spawn();
        var flights = PairTickets(ticket);
        // One type with a landing of its own proves that the map has landings, so the other types
        // can fall back on the first. Without a match nothing flies, but atEnd still comes after
        // the wait.
        if (TickeAmountTest.Exists(type => LandingOf(type) is not null))
            foreach (var (i, (piece, type)) in flights.Index())
                FlyPiece(piece, type, i, grownScale: 1.5f);
        else
            ParentClone.Destroy();
        // Three tickets give 3 times 0.18 plus 1.2, or 1.74 s. The last lands at 0.96 s and the
        // ticket goes 0.2 s later, so the timer hangs on this controller and not on the ticket.
        CallAfter(Wait.RealSeconds(flights.Count * TicketGap + TicketSettleSeconds), atEnd);
    }

    private List<(Node Piece, RewardType Type)> PairTickets(TicketMoveData ticket)
    {
        // Zip stops at the shorter list, so seven types on five places would make five flights.
        List<(Node, RewardType)> pairs = [.. ticket.RandomPostions.Zip(TickeAmountTest)];
        // Set before a piece leaves, because LandPiece counts down from it.
        TotalCollectedRewards = pairs.Count;
        return pairs;
    }

    private Sequence FlyPiece(Node piece, RewardType type, int index, float grownScale)
    {
        var (end, boom) = GetEndPosAndBoomParticle(type);
        var delay = index * TicketGap;
        // Index 2 has a delay of 0.36 s: it leaves at 0.46, reaches full size at 0.53, and ends
        // both its jump and its shrinking at 0.96.
        var leaves = delay + 0.1f;
        piece.With(FlyingReward.Look(GetRewardSprite(type), out _)).Scaled(0);
        // Starts at once for later pieces too; the longer time and the easing keep them small
        // until their turn is near.
        piece.ScaleTo(grownScale, delay + scaleDelay).Eased(Ease.InCubic).Unscaled();
        return Tween
            .Sequence(piece)
            .Insert(leaves, piece.JumpTo(end!.Position, 1.5f, 1, TicketJumpSeconds).Eased(Ease.InQuad))
            // Shrinks from its full size, which it reaches just after leaving.
            .Insert(delay + scaleDelay, piece.ScaleTo(0.25f, TicketJumpSeconds + 0.1f - scaleDelay).Eased(Ease.InQuad))
            .Unscaled()
            .OnComplete(() => LandPiece(piece, boom));
    }

    private void LandPiece(Node piece, Particles? boom)
    {
        boom?.Replay();
        piece.Destroy();
        // Only the last piece down clears the list and removes the ticket, since the others are
        // still flying as its children.
        if (--TotalCollectedRewards <= 0)
            EndAnim();
    }
}
