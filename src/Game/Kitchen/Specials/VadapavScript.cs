/*
 * Moves vada-pav plates through a fixed chain of animator states, one tap for each step. Each step
 * asks the base line for a plate in the state before it, so the states are the only record of
 * progress. Frying runs beside this, on the line's tools, and the two meet when a done vada goes
 * into a bun.
 */
using Brisketvale.Game.UI;
using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

/// <summary>Vada-pav: a vada fries, goes into a bun, and takes chutney and then chilli.</summary>
public sealed class VadapavScript : StagedLine
{
    public const string VadaFry = "VadaFry";
    public const string BunInPlate = "VadaAnimInDish";
    public const string VadaInBun = "AddVada_In_Pav";
    public const string ChutneyOnVada = "Chatni_In_Vada";
    public const string ChilliOnVada = "Mirchi_In_Vada";

    /// <summary>
    /// A bun alone has no code, so it is not a dish yet. A full run gives "1", then "11", then
    /// "12".
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> DishCodes = new Dictionary<string, string>
    {
        [VadaInBun] = "1",
        [ChutneyOnVada] = "11",
        [ChilliOnVada] = "12",
    };

    public static VadapavScript? instance
    {
        get => field.OrNull();
        private set;
    }

    protected override IReadOnlyDictionary<string, string> Codes => DishCodes;

    public void AddVada_In_Fryer()
    {
        var index = FreeTool();
        if (index < 0)
            RunningLevel.WrongTap(Anchor(12));
        else
            Line.Fry(index, VadaFry);
    }

    public void AddBread_In_Dish()
    {
        if (Stack(Idle, BunInPlate) is null)
            RunningLevel.WrongTap(Anchor(7));
    }

    /// <summary>Only a fried vada goes into a bun. A refusal is heard only while some vada of the line is done.</summary>
    public void Add_Vada_In_Vadapav(Node Vada)
    {
        // Plate is reached only for a done vada, so a raw one never changes a bun. A fryer without
        // a timer ends the tap silently.
        var isDone = IsDone(Vada);
        if (
            TempFryer?.Below<CookTimerScript>() is null
            || (isDone && Plate(BunInPlate, VadaInBun, AudioClipType.Pick2))
        )
            return;
        if (Line.Node.Below<CookTimerScript>() is { IsCooked: true })
            RunningLevel.WrongTap(Vada);
    }

    public void AddChatni_In_Vada()
    {
        if (Stack(VadaInBun, ChutneyOnVada, AudioClipType.CreamAdd) is null)
            RunningLevel.Refuse(Anchor(11));
    }

    public void AddChilli_In_Vada()
    {
        // Takes only a plate with chutney, so chilli straight onto "1" is refused.
        if (Stack(ChutneyOnVada, ChilliOnVada, AudioClipType.ExtraItemAdd) is null)
            RunningLevel.Refuse(Anchor(10));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The getter is read first, so a later line takes over only once OrNull gives null.
        instance ??= this;
    }
}
