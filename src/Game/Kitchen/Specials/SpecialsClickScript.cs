/*
 * Turns a tap on a special station into one step of its dish. Press gets the station's name, finds
 * the dish's script above this node and calls the method for that step. Whether the step is
 * possible is decided there, so no result comes back here.
 */
namespace Brisketvale.Game.Kitchen;

/// <summary>The special stations, egg toast, vada-pav, halva and falooda, each of which has a script of its own.</summary>
public sealed class SpecialsClickScript : TruckClickScript
{
    /// <summary>
    /// Looked up at each use, so a station needs only its own dish's script above it.
    /// </summary>
    private eggfryScript Egg => Node.Above<eggfryScript>()!;
    private VadapavScript Vada => Node.Above<VadapavScript>()!;

    protected override void Press(string station)
    {
        switch (station)
        {
            case "EggStorage":
                Egg.Add_Egg_In_Fryer();
                break;
            case "BreadStorage":
                Egg.AddBread_In_Dish();
                break;
            // The pan's first child is passed on as the egg to move, so the pan must have a child.
            case "EggFryer1" or "EggFryer2" or "EggFryer3":
                Egg.Add_EggOmlet_In_Bread(Node.Children[0]);
                break;
            case "TomatoStorage":
                Egg.AddTomato_In_OmletToast();
                break;
            case "VadaStorage":
                Vada.AddVada_In_Fryer();
                break;
            case "PavStorage":
                Vada.AddBread_In_Dish();
                break;
            case "VadaFryer1" or "VadaFryer2" or "VadaFryer3":
                Vada.Add_Vada_In_Vadapav(Node.Children[0]);
                break;
            case "ChutneyStorage":
                Vada.AddChatni_In_Vada();
                break;
            case "ChilliStorage":
                Vada.AddChilli_In_Vada();
                break;
            case HalvaScript.Pot:
                Node.Above<HalvaScript>()!.ServeBowl();
                break;
            case faludaScript.Machine:
                Node.Above<faludaScript>()!.ServeGlass();
                break;
        }
        // Runs after a refused step too, and for a name that no case matches.
        PlayItemClickEffect();
    }
}
