namespace Brisketvale.Game.Guidance;

/// <summary>The usual ways in which a step uses the overlay.</summary>
public static class TutorialLooks
{
    /// <summary>The chef talks, and a tap anywhere goes on.</summary>
    public static TutorialViewData Speech(string term, Vector2 at) =>
        new()
        {
            msgTerm = term,
            msgOffset = at,
            transformMsgScale = new(1000, 260),
            showTapToContinue = true,
            showCircle = false,
            showCircleRing = false,
            showHand = false,
        };

    /// <summary>The hand points into a circle of light, with or without a word from the chef.</summary>
    public static TutorialViewData Pointer(string? term, Vector2 at) =>
        new()
        {
            showMsg = term is not null,
            msgTerm = term,
            msgOffset = at,
            transformMsgScale = new(1000, 190),
            hasScale = true,
            scaleValue = new(0.9f),
        };

    /// <summary>The hand points at a button, which stands above the dark and needs no circle.</summary>
    public static TutorialViewData Lifted(string term, Vector2 at) =>
        Pointer(term, at) with
        {
            showCircle = false,
            showCircleRing = false,
        };

    /// <summary>Only the hand, over a game that stays in the player's hands.</summary>
    public static TutorialViewData Nudge() =>
        new()
        {
            blockBG = false,
            showBlackBG = false,
            showMsg = false,
            showCircle = false,
            showCircleRing = false,
        };
}
