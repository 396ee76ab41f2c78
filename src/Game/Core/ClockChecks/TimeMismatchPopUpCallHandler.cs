namespace Brisketvale.Game.Core;

/// <summary>Takes the clock detector's verdict and lets it pass: a mismatch has no consequence.</summary>
public sealed class TimeMismatchPopUpCallHandler : Component, IClockTimeMismatchResultHandler
{
    public void OnClockTimeMismatchResult(bool result) { }
}
