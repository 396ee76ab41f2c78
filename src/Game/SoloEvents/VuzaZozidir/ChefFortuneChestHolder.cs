/*
 * Puts one chest of a track's row on its own tappable node. Create fills the holder from a
 * built-in chest and adds it to the track's chestHolders, so the order of the Create calls decides
 * each chest's index there. The track then sets the look through SetChestStatus, and a tap on a
 * shut chest opens the track's reward popup beside it.
 */
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>One chest of a Vuza Zozidir track: the caps it needs, its rewards, and its open or shut look.</summary>
public sealed class ChefFortuneChestHolder : Component
{
    public Picture chestOpenSprite = null!;
    public Picture chestCloseSprite = null!;
    public Image chestImage = null!;
    public ChefFortuneEventController CFEC = null!;

    public int TargetCapCount { get; set; }
    public List<RewardDataType> rewardDatas { get; set; } = [];
    public bool isChestOpen { get; private set; }

    public Vector2 Position => Node.AnchoredPosition;

    public static Node Create(
        ChefFortuneEventController track,
        ChefFortuneChests.Chest chest,
        (Picture Shut, Picture Open) looks,
        int index
    )
    {
        // The spread copies the list but not the rewards in it, which stay shared with
        // ChefFortuneChests.Built, so a change to a reward's Amount here would alter the built-in
        // table.
        var holder = new ChefFortuneChestHolder
        {
            CFEC = track,
            TargetCapCount = chest.TargetCapCount,
            rewardDatas = [.. chest.rewardDatas],
            chestCloseSprite = looks.Shut,
            chestOpenSprite = looks.Open,
        };
        track.chestHolders.Add(holder);
        return Tappable(
                new Node("Chest", Icon(looks.Shut, 170).Into(out holder.chestImage)).Sized(170),
                holder.ShowRewards
            )
            .Named($"Chest{index}")
            .Node.With(holder);
    }

    public void UpdateChestImage(Picture sprite) => chestImage.Picture = sprite;

    public void SetChestStatus(bool isChestOpen)
    {
        this.isChestOpen = isChestOpen;
        UpdateChestImage(isChestOpen ? chestOpenSprite : chestCloseSprite);
    }

    public void ShowRewards()
    {
        // An opened chest ignores the tap.
        if (!isChestOpen)
            CFEC.ChefFortuneRewardInfoPop.ShowPopup(chestImage.Node.Position, rewardDatas);
    }
}
