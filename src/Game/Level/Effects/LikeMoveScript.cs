/*
 * Shows whether a customer's like can still be earned and, once it is, sends a copy of the thumb
 * to the like counter. ShowMood switches the clip, while setting moveAllowed starts the flight at
 * the next update. The like is added to the pocket only when the copy lands.
 */
namespace Brisketvale.Game.Level;

public enum LikeState
{
    /// <summary>
    /// Stays first, because LikeStatus starts at the default value and the icon starts as a thumb
    /// up.
    /// </summary>
    LikeUp,
    LikeDown,
}

/// <summary>The thumb on a customer's bubble: up while their like can still be earned, and off to the counter when it is.</summary>
public sealed class LikeMoveScript : Component
{
    private const float Side = 68;

    private static readonly AnimationSet States = new([
        new AnimationClip(LikeState.LikeUp.ToString())
            .Scale("", (0, 1), (0.5f, 1.12f), (1, 1))
            .Eased(Ease.InOutSine)
            .Looping(),
        new AnimationClip(LikeState.LikeDown.ToString())
            .Picture("", Art.Get("icons/dislike"))
            .Scale("", (0, 1.4f), (0.25f, 0.9f)),
    ]);

    public LikeState LikeStatus { get; private set; }

    /// <summary>Set when the like is earned.</summary>
    public bool moveAllowed { get; set; }

    public static LikeMoveScript Create() =>
        new LikeMoveScript().Set(like => Icon("icons/like", Side).With(like, new Animator(States)));

    public void ShowMood(bool isUp)
    {
        var mood = isUp ? LikeState.LikeUp : LikeState.LikeDown;
        // Without this check, repeated calls would restart the clip.
        if (mood == LikeStatus)
            return;
        LikeStatus = mood;
        Node.Require<Animator>().Play(mood.ToString());
    }

    protected override void OnUpdate()
    {
        if (moveAllowed)
            Fly();
    }

    private void Fly()
    {
        // Cleared first, so that one earned like starts one flight and not one per update.
        moveAllowed = false;
        Node.Hide();
        // A separate node flies, since the thumb itself has just been hidden.
        var like = PlayArea.Spawn(Node.Position, Sparkles.Stream().Named("Trail"), Icon("icons/like", Side));
        like.SwellAndDip((1.5f, 0.3f), GameController.instance.Likes.Position, depth: 2, (1, 0.7f))
            .OnComplete(() =>
            {
                like.Destroy();
                GameController.instance.AddLikesToPocket(1);
                TargetCompleteGlowController.instance?.CheckIsTargetComplete();
            });
    }
}
