/*
 * Plays a gain as a chain of callbacks, where the end of one step starts the next. The popup hands
 * in a record once it has opened; the card and the bar go back to how they stood before the gain,
 * the grid scrolls, the card's bar fills, and a completed quest goes on to its bounce, its claim
 * and the star's flight. playedCard and isPlaying carry the state between steps. EndChain finishes
 * the chain and redraws the popup, while StopChain breaks it off as the popup hides.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The main popup's motion: it plays the gain of the last level on its quest's card (scroll to it, fill its bar,
/// bounce when done, claim it and fly a star to the team's bar), and it gives the two tabs their looks.
/// </summary>
public sealed class TeamQuestMainPopUpUIAnimation : Component
{
    private const float ParticleLasts = 3;
    /// <summary>
    /// Must match the column count of the grid that QuestsView builds.
    /// </summary>
    private const int CardsInRow = 3;

    public TeamQuestMainPopUp teamQuestMainPopUp { get; init; } = null!;
    public Node starObject { get; init; } = null!;
    public Node targetPos { get; init; } = null!;
    public Node starParticle { get; init; } = null!;
    public ClickAnimation barClickAnimation { get; init; } = null!;
    public Vector2 starStartScale { get; init; } = Vector2.One;
    public Vector2 starMidScale { get; init; } = new(TeamQuestLooks.StarMidScale);
    public Vector2 starEndScale { get; init; } = new(TeamQuestLooks.StarEndScale);
    public float midJumpDuration { get; init; } = TeamQuestLooks.MidJumpDuration;
    public float endJumpPower { get; init; } = TeamQuestLooks.EndJumpPower;
    public float endJumpDuration { get; init; } = TeamQuestLooks.EndJumpDuration;
    public float midInterval { get; init; } = TeamQuestLooks.MidInterval;
    public Ease midEase { get; init; } = Ease.OutBack;
    public Ease endEase { get; init; } = Ease.InQuad;
    public Node tournamentSelectObject { get; init; } = null!;
    public Node tournamentUnselectObject { get; init; } = null!;
    public Node teamsSelectObject { get; init; } = null!;
    public Node teamsUnselectObject { get; init; } = null!;
    /// <summary>
    /// Kept past the start of the chain, because OnProgressAnimationOver reads from it whether the
    /// quest was completed.
    /// </summary>
    public TeamQuestProgressAnimationData? teamQuestProgressAnimationData { get; private set; }
    public float scrollAnimationTime { get; init; } = TeamQuestLooks.ScrollAnimationTime;

    private SingleTeamQuestInfoUI? playedCard;
    /// <summary>
    /// True from the moment a card is found for the record until EndChain or StopChain, so that
    /// StopChain leaves input alone when nothing plays.
    /// </summary>
    private bool isPlaying;

    public void OnPlayProgressAnimation(TeamQuestProgressAnimationData record)
    {
        teamQuestProgressAnimationData = record;
        if (teamQuestMainPopUp.GetSingleQuestUIOfIndex(record.taskID) is not { } card)
            return;
        playedCard = card;
        isPlaying = true;
        // From the old score to the old score plus the gain: 4 with 3 added out of 10 fills from 4
        // to 7.
        var data = new SingleQuestViewProgressAnimationData(
            record.previousScoreValue,
            record.previousScoreValue + record.totalAddedProgress,
            record.totalTargetProgress
        );
        // ShowPanel has already drawn the card as it now stands, so it is set back here, and as
        // not completed even when the record completes it.
        card.SetUIData(new(isQuestCompleted: false, questProgress: data.startValue, isQuestActive: true));
        // The standing total already counts this quest's stars, so they are taken off for now: 120
        // with 20 just earned shows 100 until UpdateView draws 120.
        if (record.isTaskCompleted)
            teamQuestMainPopUp.SetUI(
                new TeamQuestMainPopUpUIData(
                    teamQuestMainPopUp.GetDefaultUIData().totalScore - record.taskCompletedStarAdded
                )
            );
        PlayScrollAnimation(
            card,
            () => card.singleQuestViewUIAnimations.OnPlayProgressAnimation(data, OnProgressAnimationOver)
        );
    }

    /// <summary>Brings the card's row into view: rows of three, the first two rows at the top.</summary>
    public void PlayScrollAnimation(SingleTeamQuestInfoUI targetUI, Action? actionToCallOnSCrollAnimationOver)
    {
        var content = teamQuestMainPopUp.singleTasksViewContentParent;
        var target = ScrollTarget(
            teamQuestMainPopUp.IndexOf(targetUI),
            targetUI.Node.Size.Y,
            content.Size.Y,
            teamQuestMainPopUp.singleTasksViewViewportParent.Size.Y
        );
        // The tween belongs to the content node, which is where StopChain kills it.
        content
            .MoveAnchoredYTo(target, scrollAnimationTime)
            .OnComplete(() => actionToCallOnSCrollAnimationOver?.Invoke());
    }

    /// <summary>Where the grid's content stands to show the card at this place.</summary>
    public static float ScrollTarget(int index, float cardHeight, float contentHeight, float viewportHeight)
    {
        // With cards 300 high, index 4 is in row 1 and gives 0, while index 7 is in row 2 and
        // gives 300, which leaves one row above it. The clamp stops at the content's end, and
        // gives 0 when the content is shorter than the viewport.
        var target = index < CardsInRow ? 0 : (index / CardsInRow - 1) * cardHeight;
        return Math.Clamp(target, 0, Math.Max(0, contentHeight - viewportHeight));
    }

    public void OnProgressAnimationOver()
    {
        // A gain that did not complete the quest has no star to fly, so the chain ends here.
        if (teamQuestProgressAnimationData is not { isTaskCompleted: true } || playedCard is not { } card)
        {
            EndChain();
            return;
        }
        card.singleQuestViewUIAnimations.OnPlayTaskCompleteAnimation();
        CallAfter(
            Math.Max(0, card.singleQuestViewUIAnimations.GetTaskCompleteAnimationTime()),
            OnPlayStarCollectAnimation
        );
    }

    /// <summary>Flies the star from the played card, whose tap then claims its quest.</summary>
    public void OnPlayStarCollectAnimation()
    {
        if (playedCard is not { } card)
        {
            EndChain();
            return;
        }
        // The star takes its start from the card before the tap below lets the card change.
        OnPlayStarCollectAnimation(card);
        card.OnButtonClick_ShowQuest();
    }

    public void OnPlayStarCollectAnimation(SingleTeamQuestInfoUI card)
    {
        starObject.Show();
        starParticle.Hide();
        // The last flight left the star at the target and at its end scale, so position, scale and
        // rotation are all set anew.
        starObject.Position = card.starGameObject.Position;
        starObject.Scale = starStartScale;
        starObject.Rotation = 0;
        starObject.KillTweens();
        // Scales to the middle size, waits, then jumps to the bar while scaling to the end size;
        // the last two share one duration and so finish together.
        Tween
            .Sequence(starObject)
            .Append(starObject.ScaleTo(starMidScale, midJumpDuration).Eased(midEase))
            .AppendInterval(midInterval)
            .Append(starObject.JumpTo(targetPos.Position, endJumpPower, 1, endJumpDuration).Eased(endEase))
            .Join(starObject.ScaleTo(starEndScale, endJumpDuration))
            .OnComplete(OnAnimationOver);
    }

    public void OnAnimationOver()
    {
        // EndChain comes last, so the total with the new stars is drawn as the star lands.
        starObject.Hide();
        EnableStarParticle();
        EndChain();
    }

    public void EnableStarParticle()
    {
        starParticle.Show();
        barClickAnimation.DoClickAnimation();
        DisableStarParticleAfterTime();
    }

    /// <summary>
    /// The chain does not wait for this: input is back while the burst still shows.
    /// </summary>
    public void DisableStarParticleAfterTime() => CallAfter(ParticleLasts, starParticle.Hide);

    public void OnTournamentButtonSelect() => SelectTab(isQuests: true);

    public void OnMyTeamsButtonSelect() => SelectTab(isQuests: false);

    private void SelectTab(bool isQuests)
    {
        tournamentSelectObject.Active = isQuests;
        tournamentUnselectObject.Active = !isQuests;
        teamsSelectObject.Active = !isQuests;
        teamsUnselectObject.Active = isQuests;
    }

    /// <summary>The popup closes mid-chain: the chain stops where it is, and input comes back.</summary>
    public void StopChain()
    {
        if (!isPlaying)
            return;
        isPlaying = false;
        // Nothing is redrawn here, since ShowPanel refreshes the cards and the bar at the next
        // opening.
        teamQuestMainPopUp.singleTasksViewContentParent.KillTweens();
        playedCard?.Node.KillTweens();
        CancelCalls();
        MyInputController.EnableInputs();
    }

    /// <summary>The chain of the played record is over: input comes back and the popup draws what now stands.</summary>
    private void EndChain()
    {
        // UpdateView replaces the earlier score and card state that were drawn for the animation.
        isPlaying = false;
        MyInputController.EnableInputs();
        teamQuestMainPopUp.UpdateView();
    }
}
