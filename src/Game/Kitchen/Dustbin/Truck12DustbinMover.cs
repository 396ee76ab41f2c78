namespace Brisketvale.Game.Kitchen;

/// <summary>The mover of a machine's plate that restarts the machine as soon as the plate is thrown.</summary>
public sealed class Truck12DustbinMover : Dustbin_Mover
{
    public TruckClickScript? clickScript { get; set; }

    public override bool MoveToDustbinCall()
    {
        if (!base.MoveToDustbinCall())
            return false;
        ResetClockTimer();
        return true;
    }

    private void ResetClockTimer()
    {
        if (clickScript?.AutoMachineScript is not { isAutoStart: true } machine)
            return;
        machine.IsDusbinMove = false;
        machine.SpawnTimer();
        machine.Node.Get<Collider>()?.Enabled = false;
    }
}
