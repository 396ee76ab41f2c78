namespace Brisketvale.Dev;

/// <summary>Content that must load: each refusal is a fault, in the content's own words.</summary>
public abstract class LoadsCheck(params Action[] loads) : ICheck
{
    public IEnumerable<string> Faults() => loads.Select(Fault).OfType<string>();

    private static string? Fault(Action load)
    {
        try
        {
            load();
            return null;
        }
        catch (ContentException fault)
        {
            return fault.Message;
        }
    }
}
