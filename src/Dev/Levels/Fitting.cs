namespace Brisketvale.Dev;

/// <summary>
/// Sets a draft's target from what the solver did on it. On a customer level the target is a share of the solver's
/// score; on a timed one the clock leaves the solver a share of its time. A level that meets its band is left alone,
/// so that the tables settle.
/// </summary>
public static class Fitting
{
    public const double LeastShare = 0.65;
    public const double MostShare = 0.9;
    public const int LeastTimeLeft = 10;
    public const int MostTimeLeft = 35;

    private const int Unreachable = 100_000;
    private const int ShortestSeconds = 55;
    private const int LongestSeconds = 180;
    private const int MostEasings = 3;

    /// <summary>How the solver is to play a draft: with its own target, or with none in reach while it is open.</summary>
    public static Func<LevelConfig, LevelConfig>? Trial(Draft draft)
    {
        var clock = 2 * (int)draft.Seconds;
        return !draft.IsOpen ? null
            : draft.IsTimed ? level => level with { targetValue = Unreachable, constraintValue = clock }
            : level => level with { targetValue = Unreachable };
    }

    /// <returns>Whether the draft stood as it was.</returns>
    public static bool Fit(Draft draft, Run run)
    {
        if (run.IsRuleBroken || (!run.IsWon && draft.IsOpen && run.Gains.Length == 0))
        {
            Ease(draft);
            return false;
        }
        return draft.IsOpen ? Open(draft, run)
            : draft.IsTimed ? Clock(draft, run)
            : Count(draft, run);
    }

    /// <summary>The share of the score that a customer level asks, or of the clock that a timed one leaves.</summary>
    public static double Aim(Draft draft) =>
        draft.IsTimed ? (draft.IsEarly ? 0.3 : Math.Clamp(0.3 - 0.15 * draft.Pressure, 0.15, 0.3))
        : draft.IsEarly ? 0.7
        : Math.Clamp(0.72 + 0.15 * draft.Pressure, 0.72, 0.86);

    /// <summary>How far a customer level's target is within its band, for the summary.</summary>
    public static string Standing(Draft draft, Run run) =>
        draft.IsTimed ? "" : $", target {draft.TargetValue * 100 / Math.Max(1, run.Score)}% of the score";

    private static bool Count(Draft draft, Run run)
    {
        if (run.IsWon && IsShare(draft.TargetValue, run.Score))
            return true;
        SetCount(draft, run.Score);
        return false;
    }

    private static bool Clock(Draft draft, Run run)
    {
        if (!run.IsWon)
        {
            draft.IsOpen = true;
            return false;
        }
        if (run.TimeLeft(draft) is >= LeastTimeLeft and <= MostTimeLeft)
            return true;
        draft.LimitValue = ClockFor(draft, draft.LimitValue - run.SecondsLeft);
        return false;
    }

    /// <summary>A run without a target in reach. A customer level's length may still be wrong.</summary>
    private static bool Open(Draft draft, Run run)
    {
        if (draft.IsTimed)
        {
            // Customers keep coming while the clock runs: the target is what the solver had when it should win.
            var (second, score) = run.Gains.LastOrDefault(gain => gain.Second <= draft.Seconds, run.Gains[0]);
            (draft.TargetValue, draft.LimitValue) = (score, ClockFor(draft, second));
        }
        else
        {
            if (Resize(draft, run.Gains[^1].Second))
                return false;
            SetCount(draft, run.Score);
        }
        draft.IsOpen = false;
        return false;
    }

    private static void SetCount(Draft draft, int score)
    {
        var aim = (int)Math.Round(Aim(draft) * score);
        // A score of one or two has no share between the bounds, and falls through to a longer level.
        var least = (int)Math.Ceiling(LeastShare * score);
        var target = Math.Clamp(aim, least, Math.Max(least, (int)Math.Floor(MostShare * score)));
        if (IsShare(target, score))
        {
            draft.TargetValue = target;
            draft.IsOpen = false;
        }
        else
        {
            // Too few to take a share of: likes are rare, dishes are not.
            if (draft.Target == LevelTarget.LIKES)
                draft.Target = LevelTarget.DISHES;
            else
                draft.LimitValue += 2;
            draft.IsOpen = true;
        }
    }

    private static bool IsShare(int target, int score) =>
        target >= 1 && target >= LeastShare * score && target <= MostShare * score;

    private static int ClockFor(Draft draft, double seconds) => (int)Math.Ceiling(seconds / (1 - Aim(draft)));

    /// <summary>Brings a level that took too short or too long back within one to three minutes.</summary>
    /// <returns>Whether it was changed and so must be played again.</returns>
    private static bool Resize(Draft draft, double seconds)
    {
        if (draft.IsLesson || draft.Resizes >= MostEasings || seconds is >= ShortestSeconds and <= LongestSeconds)
            return false;
        draft.Resizes++;
        var goal = seconds < ShortestSeconds ? ShortestSeconds + 15 : LongestSeconds - 30;
        var customers = Math.Max(4, (int)Math.Round(draft.LimitValue * goal / Math.Max(1, seconds)));
        draft.LimitValue = customers;
        return true;
    }

    /// <summary>Gives the solver room to keep the level's rule, and drops the rule if that is not enough.</summary>
    private static void Ease(Draft draft)
    {
        draft.IsOpen = true;
        if (++draft.Easings > MostEasings)
        {
            draft.Rule = SpecialConstraint.NO_CONSTRAINT;
            if (draft.Booster is RecommandedBooster.NoBurn or RecommandedBooster.AutoServe)
                draft.Booster = RecommandedBooster.None;
            return;
        }
        draft.Patience += 4;
        draft.NextCustomer += 0.5;
        if (draft.Rule == SpecialConstraint.NO_BURN)
            draft.BurnTime = (draft.BurnTime > 0 ? draft.BurnTime : 8) + 4;
    }
}
