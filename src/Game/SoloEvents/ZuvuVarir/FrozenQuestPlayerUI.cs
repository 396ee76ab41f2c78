/*
 * Builds one avatar from a framed picture, a foot marker and a jump animation, and lets its owner
 * change the picture, facing and drawing order. The player's own avatar also gets a photo and a
 * pointer, and refreshes itself from the current user whenever it is enabled; the others show what
 * SetRandomProfilePic draws. For a jump the owner calls AddCanvas, may lower the avatar with
 * ChangeCanvasOrderForDrowning, and ends with RemoveCanvas.
 */
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>One avatar on the lava path: the player's own, or a picture standing for another player.</summary>
public sealed class FrozenQuestPlayerUI : Component
{
    public const string DefaultState = "Default";
    public const string JumpState = "Jump";
    private const int JumpOrder = 1035;
    private const int DrowningOrder = 1021;

    public Image playerProfile { get; init; } = null!;
    public bool isSelf { get; init; }

    /// <summary>The player's photo, once the friends' pictures come.</summary>
    public ProfilePictureController? newProfile { get; init; }

    public Node bottomPos { get; init; } = null!;
    public Node[] scaleParents { get; init; } = [];
    public Node MainTransform => Node;
    public Animator playerUIAnimator { get; init; } = null!;

    private Canvas? layer;

    public static FrozenQuestPlayerUI Create(string name, bool isSelf)
    {
        var face = Icon("avatars/avatar-1", 96);
        var body = new Node("Body", face.Node, Icon("avatars/frame-1", 104).Node).Sized(104);
        var feet = new Node("Feet").At(0, -52);
        var avatar = new FrozenQuestPlayerUI
        {
            playerProfile = face,
            isSelf = isSelf,
            newProfile = isSelf ? ProfilePictureController.Create(104) : null,
            bottomPos = feet,
            scaleParents = [body],
            playerUIAnimator = new Animator(
                new AnimationClip(DefaultState),
                new AnimationClip(JumpState).Scale("Body", (0, 1), (0.12f, 0.86f), (0.25f, 1.06f))
            ),
        };
        var node = new Node(name, avatar, avatar.playerUIAnimator, body, feet).Sized(104);
        if (avatar.newProfile is { } photo)
            node.Add(photo);
        if (isSelf)
            node.Add(Icon("rush/pointer", 56).At(0, 86).Node);
        return avatar;
    }

    public void OnSetProfile(int avatarID)
    {
        var pictures = APIHandler.THIS.teamModuleScriptable.AvtarSpritePicList;
        // Wraps any id into the list, negative ones included, since % keeps the sign in C#: with
        // 10 pictures, 12 gives 2 and -1 gives 9. The list must not be empty, or the division by
        // zero throws.
        playerProfile.Picture = pictures[((avatarID % pictures.Count) + pictures.Count) % pictures.Count];
    }

    public void SetRandomProfilePic() => SetRandomProfilePic(Dice.Range);

    /// <summary>A picture drawn from the match's own generator, so the same faces show at every opening.</summary>
    public void SetRandomProfilePic(SeededDice dice) => SetRandomProfilePic(dice.Range);

    /// <summary>
    /// Only the sign of X is set, so the size is kept and repeated calls do not flip the avatar
    /// back. Values below 1, zero included, mirror it; 1 and above face it the normal way.
    /// </summary>
    public void SetScale(int scale)
    {
        foreach (var part in scaleParents)
            part.Scale = part.Scale with { X = scale < 1 ? -Math.Abs(part.Scale.X) : Math.Abs(part.Scale.X) };
    }

    public void PlayAnimation(string id) => playerUIAnimator.Play(id);

    public void AddCanvas()
    {
        // A second call keeps the canvas that is there, so one RemoveCanvas is enough to undo it.
        if (layer is null)
            Node.Add(layer = new Canvas(Layers.Popups, JumpOrder));
    }

    public void ChangeCanvasOrderForDrowning()
    {
        // Does nothing unless AddCanvas came first. The order falls from 1035 to 1021, beneath
        // avatars that are still jumping.
        if (layer is not null)
            layer.Order = DrowningOrder;
    }

    public void RemoveCanvas()
    {
        layer?.Destroy();
        // Forgetting the destroyed canvas lets the next AddCanvas make a new one.
        layer = null;
    }

    protected override void OnEnabled()
    {
        if (!isSelf || newProfile is null)
            return;
        // The listed picture is set as well as the photo, so the avatar has a face before the
        // photo comes.
        OnSetProfile(CurrentUser.User.AvtarPic);
        newProfile.SetData(CurrentUser.User);
    }

    private void SetRandomProfilePic(Func<int, int, int> range)
    {
        var pictures = APIHandler.THIS.teamModuleScriptable.AvtarSpritePicList;
        // The low bound of 1 keeps the first picture in the list out of the draw.
        playerProfile.Picture = pictures[range(1, pictures.Count)];
    }
}
