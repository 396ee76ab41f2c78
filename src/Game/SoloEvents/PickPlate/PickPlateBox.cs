using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The box of collected items that the play area, the game-over popup and the result popup show.</summary>
public static class PickPlateBox
{
    /// <summary>Enough for every kind of item that a plate can hold.</summary>
    public const int Slots = 8;

    public static Node Create(PickPlateItem[] slots)
    {
        var box = Grid(Slots, 10);
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = PickPlateItem.Create($"Slot{i}", 95, withPlaque: true).Hidden();
            box.Add(slot);
            slots[i] = slot.Get<PickPlateItem>()!;
        }
        return box;
    }

    /// <summary>Shows <paramref name="rewards"/> in the first slots, in order, and hides the rest.</summary>
    public static void Show(PickPlateItem[] slots, IReadOnlyList<RewardDataType> rewards)
    {
        foreach (var (i, slot) in slots.Index())
        {
            slot.Node.Active = i < rewards.Count;
            if (i < rewards.Count)
            {
                slot.SetRewardItem(rewards[i]);
                slot.ObjectImgAndCount_OnOff(true);
            }
            else
                slot.isSet = false;
        }
    }
}
