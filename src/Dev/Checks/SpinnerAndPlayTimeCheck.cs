namespace Brisketvale.Dev;

/// <summary>
/// The spinner's wheels read, each paid wheel's price stays above what its spin pays in diamonds, and the play-time
/// milestones read.
/// </summary>
public sealed class SpinnerAndPlayTimeCheck : ICheck
{
    public IEnumerable<string> Faults()
    {
        foreach (var load in new Action[] { () => SpinWheels.Load(), () => PlayTimeRewardScriptable.Load() })
        {
            string? fault = null;
            try
            {
                load();
            }
            catch (ContentException failure)
            {
                fault = failure.Message;
            }
            if (fault is not null)
                yield return fault;
        }
    }
}
