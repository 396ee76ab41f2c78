using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>A card's own motion: its bar filling between two clips, and its bounce and stars when its quest is done.</summary>
public sealed class SingleQuestViewUIAnimations : Component
{
    private const float ParticlesLast = 3;

    public SingleTeamQuestInfoUI mySingleQuestInfoUI { get; init; } = null!;
    public Node starParticles { get; init; } = null!;
    public float fillAnimationTime { get; init; } = TeamQuestLooks.FillAnimationTime;
    public Animator questAnimator { get; init; } = null!;
    public string progressInID { get; init; } = TeamQuestLooks.ProgressIn;
    public string progressOutID { get; init; } = TeamQuestLooks.ProgressOut;
    public string taskCompleteID { get; init; } = TeamQuestLooks.TaskComplete;
    public float extraClipDelay { get; init; } = TeamQuestLooks.ExtraClipDelay;
    public Action? actionToCallOnProgressAnimationOver { get; private set; }

    /// <summary>Fills the bar from the start to the end value, with all input held until the popup's chain ends.</summary>
    public void OnPlayProgressAnimation(SingleQuestViewProgressAnimationData data, Action? actionToCall)
    {
        starParticles.Hide();
        actionToCallOnProgressAnimationOver = actionToCall;
        var bar = mySingleQuestInfoUI.progressFillBar;
        // The bar's most is the target, so its fill is the value's share of it, and 0 of a target of 0.
        bar.InitializeProgressView(data.totalScore, data.startValue);
        MyInputController.DisableInputs();
        var sequence = Tween
            .Sequence(Node)
            .AppendCallback(() => questAnimator.Play(progressInID))
            .AppendInterval(GameUtilities.GetClipTime(questAnimator, progressInID) + extraClipDelay)
            .Append(Tween.Value(Node, data.startValue, data.endValue, fillAnimationTime, bar.SetProgress))
            .AppendCallback(() => questAnimator.Play(progressOutID))
            .AppendInterval(GameUtilities.GetClipTime(questAnimator, progressOutID) + extraClipDelay);
        sequence.OnComplete(OnAnimationOver);
    }

    public void OnPlayTaskCompleteAnimation()
    {
        questAnimator.Play(taskCompleteID);
        CallAfter(Math.Max(0, GameUtilities.GetClipTime(questAnimator, taskCompleteID) - 0.2f), EnableStarParticles);
    }

    public float GetTaskCompleteAnimationTime() => GameUtilities.GetClipTime(questAnimator, taskCompleteID) - 0.2f;

    public void EnableStarParticles()
    {
        starParticles.Show();
        DisableStarParticleAfterTime();
    }

    public void DisableStarParticleAfterTime() => CallAfter(ParticlesLast, starParticles.Hide);

    public void OnAnimationOver() => actionToCallOnProgressAnimationOver?.Invoke();
}
