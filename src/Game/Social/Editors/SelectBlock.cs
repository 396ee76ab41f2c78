/*
 * Builds and drives one square tile of a profile editor, which shows an avatar, a frame or an
 * account's photo. Create makes all the pictures and marks at once, and later calls only switch
 * them on or off or swap what they show. SetData fills a tile: it stores the kind, then applies
 * the lock, then the selection, because the lock reads the stored kind and a selection lifts the
 * lock. A tap reads that stored state and ends in a toast or in a call to the editor.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>The kinds of tile in a profile editor.</summary>
public enum WhichBlock
{
    ProfileBlock,
    FrameBlock,

    /// <summary>The account's photo slot.</summary>
    Google,
    FaceBook,
}

/// <summary>What a tile shows.</summary>
public sealed class SelectBlockData
{
    public WhichBlock thisBlock;
    public Picture? icon;
    public bool islocked;
    public bool isselected;
}

/// <summary>What a tile calls back into: the editor that made it.</summary>
public interface IProfileTiles
{
    void SelectFrameClick(int index);

    /// <summary>
    /// Takes avatar and account tiles alike, so the kind tells the editor which of them was tapped.
    /// </summary>
    void SelectProfileClick(int index, WhichBlock kind);
}

/// <summary>A tile of a profile editor: an avatar, a frame or the account's photo slot.</summary>
public sealed class SelectBlock(IProfileTiles editor) : Component
{
    public const float Side = 150;
    private const string LockedSentence = "It will Unlocked at level";

    public int index;

    /// <summary>The level that the locked message names.</summary>
    public int UnlockedLevel = 11;

    public SelectBlockData blockdata = new();

    private Image back = null!;
    private Image avatarImage = null!;
    private Image frameImage = null!;
    private Image avatarLockImage = null!;
    private Image frameLockImage = null!;
    private Node lockMark = null!;
    private Node selectionMark = null!;
    private Image badgeImage = null!;

    public static SelectBlock Create(IProfileTiles editor)
    {
        var tile = new SelectBlock(editor);
        // With a side of 150 an avatar is 116 wide and a frame, 10 more, is 126.
        const float Picture = Side - 34;
        var face = new Node(
            "Tile",
            tile,
            Panel("ui/panel-inset", Side, Side).Into(out tile.back),
            Icon((Picture?)null, Picture).Into(out tile.avatarImage),
            Icon((Picture?)null, Picture).Set(image => image.IsGrey = true).Into(out tile.avatarLockImage),
            Icon((Picture?)null, Picture + 10).Into(out tile.frameImage),
            Icon((Picture?)null, Picture + 10).Set(image => image.IsGrey = true).Into(out tile.frameLockImage),
            Icon("icons/lock", 64).At(44, -40).Node.Into(out tile.lockMark),
            Icon("icons/tick", 64).At(46, 44).Node.Into(out tile.selectionMark),
            Icon((Picture?)null, 60).At(-46, -44).Into(out tile.badgeImage)
        ).Sized(Side);
        Tappable(face, tile.OnClick);
        return tile;
    }

    /// <summary>
    /// Safe to call again on a tile in use, even with another kind, since each mark and picture is
    /// switched anew. With both locked and selected true, the tile ends selected and unlocked.
    /// </summary>
    public void SetData(WhichBlock kind, int index, Picture? icon, bool locked, bool selected, int level)
    {
        (this.index, UnlockedLevel) = (index, level);
        (blockdata.thisBlock, blockdata.icon) = (kind, icon);
        var isFrame = kind == WhichBlock.FrameBlock;
        // SetLockSize touches only the plain picture of the current kind, so the other kind's
        // picture has to be hidden here.
        avatarImage.Node.Active = !isFrame;
        frameImage.Node.Active = isFrame;
        // A null icon empties a frame tile, but an avatar or account tile keeps the picture it
        // already had.
        if (isFrame)
            frameImage.Picture = frameLockImage.Picture = icon;
        else if (icon is not null)
            avatarImage.Picture = avatarLockImage.Picture = icon;
        SetLocked(locked);
        if (selected)
            Select();
        else
            DeSelect();
        var badges = APIHandler.THIS.teamModuleScriptable;
        // The badge picture is set for avatars and frames too, but stays hidden there.
        badgeImage.Node.Active = kind is WhichBlock.Google or WhichBlock.FaceBook;
        badgeImage.Picture = kind == WhichBlock.FaceBook ? badges.FBProfile : badges.GoogleProfile;
    }

    public void SetLocked(bool locked)
    {
        blockdata.islocked = locked;
        lockMark.Active = locked;
        SetLockSize(locked);
        if (locked)
            selectionMark.Active = false;
    }

    public void Select()
    {
        // The current choice never shows as locked.
        SetLocked(false);
        (blockdata.isselected, selectionMark.Active) = (true, true);
        back.Picture = Art.Get("ui/panel-inset-green");
    }

    public void DeSelect()
    {
        (blockdata.isselected, selectionMark.Active) = (false, false);
        back.Picture = Art.Get("ui/panel-inset");
    }

    /// <summary>
    /// Shows one of four pictures, by kind and lock: a locked frame shows frameLockImage and hides
    /// frameImage, and an unlocked avatar does the reverse with its own pair. It reads
    /// blockdata.thisBlock, so the kind must be stored before the lock is set.
    /// </summary>
    private void SetLockSize(bool locked)
    {
        var isFrame = blockdata.thisBlock == WhichBlock.FrameBlock;
        avatarLockImage.Node.Active = locked && !isFrame;
        frameLockImage.Node.Active = locked && isFrame;
        // The grey copy stands in for the picture while locked.
        (isFrame ? frameImage : avatarImage)
            .Node
            .Active = !locked;
    }

    private void OnClick()
    {
        // The two kinds form one pattern, so the lock applies to both, and a locked account tile
        // still reaches the editor. With the default level the toast reads "It will Unlocked at
        // level 11".
        if (blockdata.islocked && blockdata.thisBlock is WhichBlock.ProfileBlock or WhichBlock.FrameBlock)
            ToastMessageController.THIS?.ShowToastMessage(
                string.Format("{0} {1}", LockedSentence, UnlockedLevel),
                wantToApplyMultiLanguage: false
            );
        else if (blockdata.thisBlock == WhichBlock.FrameBlock)
            editor.SelectFrameClick(index);
        else
            editor.SelectProfileClick(index, blockdata.thisBlock);
    }
}
