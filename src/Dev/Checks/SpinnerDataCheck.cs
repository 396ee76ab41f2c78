namespace Brisketvale.Dev;

/// <summary>The spinner's wheels read, and each paid wheel's price stays above what its spin pays in diamonds.</summary>
public sealed class SpinnerDataCheck : ICheck
{
    public IEnumerable<string> Faults()
    {
        string? fault = null;
        try
        {
            SpinWheels.Load();
        }
        catch (ContentException failure)
        {
            fault = failure.Message;
        }
        return fault is null ? [] : [fault];
    }
}
