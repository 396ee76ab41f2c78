using Brisketvale.Game.UI;
using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

/// <summary>A row of plates with the sounds of their toppings: what cooking lines, machines and topping stands share.</summary>
public abstract class PlateGroup : Component
{
    /// <summary>In serving order. A plate that is not bought is hidden, and so is in no state.</summary>
    public Animator[] Plates { get; set; } = [];

    /// <summary>For each plate, the node that shows it once it is bought.</summary>
    public Node[] PlatesForUnlock { get; set; } = [];

    /// <summary>The station that passes the plates' food on, where they take no taps themselves.</summary>
    public Node? Holder { get; set; }

    public AudioClipType[] Topping1SoundTypes { get; set; } = [];
    public AudioClipType[] Topping2SoundTypes { get; set; } = [];
    public AudioClipType[] Topping3SoundTypes { get; set; } = [];

    public static void PlaySound(IEnumerable<AudioClipType> audioClips)
    {
        foreach (var clip in audioClips)
            SoundManager.Play(clip);
    }

    /// <summary>The first plate in that state.</summary>
    public Animator? PlateIn(string state) => Array.Find(Plates, plate => plate.IsIn(state));

    protected void ShowPlates(int count)
    {
        foreach (var holder in PlatesForUnlock.Take(count))
            holder.Show();
    }

    protected static void ThrowUnlessEmpty(Node plate)
    {
        if (!plate.Require<Animator>().IsIn(Idle))
            plate.Require<Dustbin_Mover>().MoveToDustbinCall();
    }

    /// <summary>Tops the first plate that the ladder allows, or refuses the holder.</summary>
    public bool AddTopping(Ladder ladder, string topping, Item item, Node holder)
    {
        if (ladder.Climb(this, topping, item.FoodID) is not null)
            return true;
        RunningLevel.Refuse(holder);
        return false;
    }
}
