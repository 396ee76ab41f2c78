namespace Brisketvale.Game.Core;

/// <summary>A component beside the clock detector that receives its verdicts.</summary>
public interface IClockTimeMismatchResultHandler
{
    /// <param name="result">True for a mismatch.</param>
    void OnClockTimeMismatchResult(bool result);
}
