/*
 * Builds the timed sequences that move the avatars between checkpoints and roll the two counters.
 * An advance puts the avatars on the old checkpoint, lets the front ones jump, drops the rest into
 * the lava, rolls the counters and ends in AdvanceOver, which gives control back to the popup. A
 * loss drops just the player's own avatar and leaves the popup as it is. Both paths disable input
 * at the start and enable it from a callback in their sequence, so that callback has to stay
 * reachable. Avatars, checkpoints and labels belong to FrozenQuestMainPopupUI, which shares them
 * with this component.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Zuvu Varir's main popup's advance (five jump on, three fall in) and the player's own fall into the lava.
/// </summary>
public sealed class FrozenQuestMainPopUpAnimations : Component
{
    private const float SinkDepth = 50;
    private const float SinkSeconds = 2;

    public FrozenQuestMainPopupUI frozenQuestMainPopupUI { get; init; } = null!;
    public Particles[] throwParticleSystem { get; init; } = [];
    public Particles[] textParticleSystem { get; init; } = [];
    public Label levelsCounter { get; init; } = null!;
    public Label playersCounter { get; init; } = null!;

    public int lastReachedCheckpoint { get; private set; }
    public int currentReachedCheckpoint { get; private set; }

    public float translateAnimationTime { get; init; } = 0.55f;
    /// <summary>
    /// Added once, before the second avatar, in place of the usual gap, so the player's own avatar
    /// leads the group by 0.15 s.
    /// </summary>
    public float firstTranslateAnimationDelay { get; init; } = 0.15f;
    public float twoTranslateAnimationDelay { get; init; } = 0.12f;
    public float jumpPower { get; init; } = 120;
    public Ease translateEase { get; init; } = Ease.OutQuad;
    public float animationDelay { get; init; } = 0.15f;
    public string animationIDToPlay { get; init; } = FrozenQuestPlayerUI.JumpState;
    /// <summary>
    /// Splits the avatar list: with eight avatars, the first five advance and the last three fall.
    /// RefreshUI uses the same split, and a checkpoint needs at least this many throw-out
    /// positions.
    /// </summary>
    public int numberOfPlayersToThrowOut { get; init; } = 3;
    public float throwOutDelay { get; init; } = 0.3f;
    public float textAnimationUpTime { get; init; } = 0.2f;
    public float scaleUp { get; init; } = 1.3f;
    /// <summary>
    /// Not a scale per axis: X, Y and Z are three uniform scales that Settle plays one after the
    /// other.
    /// </summary>
    public Vector3 downScale { get; init; } = new(0.9f, 1.05f, 1);
    /// <summary>
    /// Factors on textAnimationUpTime for the three steps of Settle: 0.2, 0.12 and 0.1 s with the
    /// default values.
    /// </summary>
    public Vector3 timeMultiplier { get; init; } = new(1, 0.6f, 0.5f);
    public float playersCountAnimationTime { get; init; } = 1;
    public int Tst_lastReachedCheckpoint { get; set; } = 3;
    public int Tst_currentReachedCheckpoint { get; set; } = 4;

    private List<FrozenQuestPlayerUI> Avatars => frozenQuestMainPopupUI.frozenQuestPlayerUIs;
    private static FrozenQuestEvent? Event => FrozenQuestController.Instance?.FrozenQuestEvent;
    private int Target => Event?.frozenQuestData.totalLevelStreakToCompleteForWin ?? 0;
    private int Crowd => Event?.frozenQuestData.totalNumberOfPlayersThatCanJoin ?? 0;

    public void StopEffects()
    {
        foreach (var effect in throwParticleSystem.Concat(textParticleSystem))
            effect.Stop(clear: true);
    }

    /// <summary>
    /// Times are absolute positions in one sequence. With the defaults, the five jumps start at
    /// 1.12, 1.27, 1.39, 1.51 and 1.63 s and the last one lands at 2.33 s.
    /// </summary>
    public void OnPlayerPlayerTraslateToNextCheckpointAnimation(int from, int to)
    {
        (lastReachedCheckpoint, currentReachedCheckpoint) = (from, to);
        // The counters go back to the old checkpoint's values first, as RefreshUI may already have
        // written the new ones and RollCounters has to start from the old.
        var fromLeft = Event?.GetTotalPlayersLeft(from) ?? 0;
        levelsCounter.Text = $"{Numbers.Count(from)}/{Numbers.Count(Target)}";
        playersCounter.Text = $"{Numbers.Count(fromLeft)}/{Numbers.Count(Crowd)}";
        PlaceAll(from);
        MyInputController.DisableInputs();
        FrozenQuestController.CollectTargetEvent(to);
        var sequence = Tween.Sequence(this).AppendInterval(1);
        var standing = Avatars.Count - numberOfPlayersToThrowOut;
        var start = 1f;
        var offset = twoTranslateAnimationDelay;
        var jumpsEnd = start;
        for (var i = 0; i < standing; i++)
        {
            if (i == 1)
                offset += firstTranslateAnimationDelay;
            else if (i > 1)
                offset += twoTranslateAnimationDelay;
            var avatar = Avatars[i];
            var spot = frozenQuestMainPopupUI.CheckPoint(to).playerPositions[i];
            sequence.Insert(start + offset, Jump(avatar, spot, i == 0, falls: false));
            jumpsEnd = Math.Max(jumpsEnd, start + offset + animationDelay + translateAnimationTime);
        }
        // RefreshUI gives pictures to the standing avatars alone, so those about to fall get
        // theirs here.
        for (var i = standing; i < Avatars.Count; i++)
            Avatars[i].SetRandomProfilePic();
        var fallsAt = jumpsEnd + throwOutDelay;
        var fallsEnd = fallsAt;
        for (var k = 0; k < numberOfPlayersToThrowOut; k++)
        {
            // The gaps between falls grow, as k * (k + 1) / 2 gives 0, 1 and 3: with the defaults
            // the falls start at 2.63, 2.75 and 2.99 s.
            var at = fallsAt + twoTranslateAnimationDelay * k * (k + 1) / 2f;
            var spot = frozenQuestMainPopupUI.CheckPoint(to).throwOutPositions[k];
            sequence.Insert(at, Jump(Avatars[standing + k], spot, false, falls: true));
            fallsEnd = Math.Max(fallsEnd, at + animationDelay + translateAnimationTime);
        }
        // The last fall lands at 3.69 s with the defaults, so the counters roll at 3.89 s and
        // AdvanceOver runs at 7.01 s, after CountersLength and one more second.
        var countersAt = fallsEnd + 0.2f;
        sequence.InsertCallback(countersAt, () => RollCounters(from, to));
        sequence.InsertCallback(countersAt + CountersLength + 1, AdvanceOver);
    }

    public void OnPlayPlayerLoseEventAnimation(int currentReachedLevel)
    {
        lastReachedCheckpoint = currentReachedLevel;
        // The fall aims at the checkpoint that was not reached, so a streak of 3 falls beside
        // checkpoint 4. The clamp keeps a streak at the last checkpoint within the list.
        currentReachedCheckpoint = Math.Clamp(
            currentReachedLevel + 1,
            0,
            frozenQuestMainPopupUI.levelCheckPointDatas.Count - 1
        );
        PlaceAll(currentReachedLevel);
        MyInputController.DisableInputs();
        var spot = frozenQuestMainPopupUI.CheckPoint(currentReachedCheckpoint).throwOutPositions[0];
        // The player's own avatar is the first in the list. It lands at 1.7 s and input returns at
        // 1.9 s, while the avatar is still sinking.
        Tween
            .Sequence(this)
            .Insert(1, Jump(Avatars[0], spot, false, falls: true))
            .InsertCallback(1 + animationDelay + translateAnimationTime + 0.2f, MyInputController.EnableInputs);
    }

    public void Tst_PlayerTranslateToNextCheckpoint() =>
        CallAfter(
            1,
            () =>
                OnPlayerPlayerTraslateToNextCheckpointAnimation(Tst_lastReachedCheckpoint, Tst_currentReachedCheckpoint)
        );

    public void Tst_PlayerLoseEventAnimation() =>
        CallAfter(1, () => OnPlayPlayerLoseEventAnimation(Tst_currentReachedCheckpoint));

    /// <summary>
    /// The length of the players' counter sequence, the longer of the two: 0.2 + 1 + 0.5 + 0.42 =
    /// 2.12 s with the defaults. A step added in RollCounters has to be added here too, or
    /// AdvanceOver would cut in early.
    /// </summary>
    private float CountersLength =>
        textAnimationUpTime * (1 + timeMultiplier.X + timeMultiplier.Y + timeMultiplier.Z)
        + playersCountAnimationTime
        + 0.5f;

    private void PlaceAll(int checkpoint)
    {
        StopEffects();
        // Undoes what an earlier run may have left: a tween in progress, an extra canvas, a
        // mirrored picture, or an avatar that Drown flattened and hid. Each checkpoint needs a
        // player position for every avatar.
        foreach (var (i, avatar) in Avatars.Index())
        {
            avatar.Node.KillTweens();
            avatar.RemoveCanvas();
            avatar.SetScale(1);
            avatar.Node.Scale = new(FrozenQuestMainPopupUI.AvatarScale);
            avatar.Node.Show();
            avatar.Node.AnchoredPosition = frozenQuestMainPopupUI.CheckPoint(checkpoint).playerPositions[i];
            avatar.PlayAnimation(FrozenQuestPlayerUI.DefaultState);
        }
    }

    private Sequence Jump(FrozenQuestPlayerUI avatar, Vector2 spot, bool isLead, bool falls)
    {
        var node = avatar.Node;
        return Tween
            .Sequence(node)
            .AppendCallback(() =>
            {
                // The direction is read when the jump starts, not when the sequence is built: 1
                // for a target to the left, -1 for one to the right.
                avatar.SetScale(spot.X < node.AnchoredPosition.X ? 1 : -1);
                avatar.PlayAnimation(animationIDToPlay);
            })
            .AppendInterval(animationDelay)
            .AppendCallback(() =>
            {
                // The canvas is added for the leap. An avatar that lands safely loses it halfway
                // through the flight, while a falling one keeps it until Drown.
                avatar.AddCanvas();
                if (isLead || falls)
                    SoundManager.Play(AudioClipType.lavaQuestWhoosh);
            })
            .Append(node.JumpAnchoredTo(spot, jumpPower, 1, translateAnimationTime).Eased(translateEase))
            .InsertCallback(animationDelay + translateAnimationTime / 2, falls ? null : avatar.RemoveCanvas)
            .AppendCallback(() =>
            {
                // Just the lead avatar makes the landing sound, so five landings in quick
                // succession don't repeat it.
                if (falls)
                    Drown(avatar);
                else if (isLead)
                    SoundManager.Play(AudioClipType.lavaQuestMoveFrame);
            });
    }

    private void Drown(FrozenQuestPlayerUI avatar)
    {
        avatar.RemoveCanvas();
        avatar.ChangeCanvasOrderForDrowning();
        // Takes a splash that isn't playing; when all are busy the avatar sinks without one.
        if (throwParticleSystem.FirstOrDefault(effect => !effect.IsPlaying) is { } splash)
        {
            splash.Node.Position = avatar.bottomPos.Position;
            splash.Play();
        }
        SoundManager.Play(AudioClipType.lavaQuestFallInPit);
        var node = avatar.Node;
        // Both tweens last two seconds, so the avatar moves down 50 units while its height shrinks
        // to zero, and is then hidden.
        node.MoveAnchoredTo(node.AnchoredPosition - new Vector2(0, SinkDepth), SinkSeconds);
        node.ScaleYTo(0, SinkSeconds).OnComplete(node.Hide);
    }

    private void RollCounters(int from, int to)
    {
        // Both counts are taken before the tween starts, so its steps run between fixed ends even
        // if the quest changes meanwhile.
        var fromLeft = Event?.GetTotalPlayersLeft(from) ?? 0;
        var toLeft = Event?.GetTotalPlayersLeft(to) ?? 0;
        var levels = levelsCounter.Node;
        Tween
            .Sequence(levels)
            .Append(levels.ScaleTo(scaleUp, textAnimationUpTime))
            .AppendInterval(0.25f)
            .AppendCallback(() => levelsCounter.Text = $"{Numbers.Count(to)}/{Numbers.Count(Target)}")
            .AppendInterval(0.25f)
            .Append(Settle(levels, textParticleSystem[0]));
        // The number moves from the old count to the new one: from 100 to 80, the half-way step
        // shows 100 + (int)(-20 * 0.5) = 90. The callback after it writes the exact final count.
        var players = playersCounter.Node;
        Tween
            .Sequence(players)
            .Append(players.ScaleTo(scaleUp, textAnimationUpTime))
            .Append(
                Tween
                    .Value(
                        players,
                        0f,
                        1f,
                        playersCountAnimationTime,
                        share =>
                            playersCounter.Text =
                                $"{Numbers.Count(fromLeft + (int)((toLeft - fromLeft) * share))}/{Numbers.Count(Crowd)}"
                    )
                    .Unscaled()
            )
            .AppendCallback(() => playersCounter.Text = $"{Numbers.Count(toLeft)}/{Numbers.Count(Crowd)}")
            .AppendInterval(0.5f)
            .Append(Settle(players, textParticleSystem[1]));
    }

    /// <summary>
    /// Shrinks the counter below its size, overshoots, fires the particles and comes to rest at
    /// downScale.Z, which has to be 1 for the label to end at its normal size.
    /// </summary>
    private Sequence Settle(Node counter, Particles effect) =>
        Tween
            .Sequence(counter)
            .Append(counter.ScaleTo(downScale.X, textAnimationUpTime * timeMultiplier.X).Eased(Ease.InQuad))
            .Append(counter.ScaleTo(downScale.Y, textAnimationUpTime * timeMultiplier.Y).Eased(Ease.InQuad))
            .AppendCallback(effect.Play)
            .Append(counter.ScaleTo(downScale.Z, textAnimationUpTime * timeMultiplier.Z));

    private void AdvanceOver()
    {
        // RefreshUI comes before the next check, so the new streak is on show when
        // CheckForAnimation finds a further advance or a declared result.
        MyInputController.EnableInputs();
        frozenQuestMainPopupUI.RefreshUI();
        frozenQuestMainPopupUI.CheckForAnimation();
    }
}
