using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>
/// The busy spinner of a community screen, held for some seconds at least and then as long as a loading runs. Nothing
/// happens before <paramref name="isReady"/> holds.
/// </summary>
public sealed class LoadingPeriod(Component owner, Func<bool> isReady)
{
    private const float RecheckSeconds = 3;

    /// <summary>A loading runs; true when the screen is made.</summary>
    public bool isLoading { get; private set; } = true;

    public static bool IsSpinnerOn => CommonLoadingObject.Instance?.IsLoadingActivate == true;

    /// <returns>Whether a period began: not when the spinner was on already.</returns>
    public bool Activate(float timer)
    {
        if (!isReady() || IsSpinnerOn)
            return false;
        isLoading = true;
        CommonLoadingObject.Instance?.SetLoading(true);
        owner.CallAfter(timer, DeActivate);
        CheckTimeOver();
        return true;
    }

    public void CheckTimeOver()
    {
        if (!isReady())
            return;
        if (isLoading)
            owner.CallAfter(RecheckSeconds, CheckTimeOver);
        else
            DeActivate();
    }

    public void CheckDeActivate(float timer)
    {
        if (!isReady() || !IsSpinnerOn)
            return;
        isLoading = true;
        owner.CallAfter(timer, DeActivate);
    }

    public void DeActivate()
    {
        if (!isReady())
            return;
        isLoading = false;
        if (IsSpinnerOn)
            CommonLoadingObject.Instance?.SetLoading(false);
    }
}
