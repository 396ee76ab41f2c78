/*
 * Runs the store's in-app review as one asynchronous sequence: request a flow, launch it, and turn
 * to the store page when either step fails. Both ways in, InitialPanelOpenCall and RateAndReview,
 * start a numbered run. Review compares its number with the latest after each await and stops
 * quietly when a newer run has begun or the component is destroyed. Only a run that reaches its
 * end saves InAppRatingIsDone and hands control back through the close callback.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Outreach;

/// <summary>The store's own review, and the store page where the store has none to show.</summary>
public sealed class AppRating : Component
{
    public const string InAppRatingIsDone = "InAppRatingIsDoneNewKey";

    private Action? closeCall;
    /// <summary>
    /// Number of the latest run. A run holding a lower number leaves the saved key and the callback
    /// to the newer one.
    /// </summary>
    private int run;

    public static AppRating? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create() => new(nameof(AppRating), new AppRating());

    public void InitialPanelOpenCall(Action closeCallback)
    {
        closeCall = closeCallback;
        RateAndReview();
    }

    /// <summary>Starts the review again from the beginning.</summary>
    public void RateAndReview()
    {
        run++;
        Review(run).Forget();
    }

    public void CloseCallInvoke()
    {
        try
        {
            closeCall?.Invoke();
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage("AppRating CloseCallInvoke Error: " + failure.Message);
        }
        // Cleared even when the callback threw, so a later run does not call it again.
        closeCall = null;
    }

    public static bool IsInAppRatingLevelComplete()
    {
        // Level 6 passes with any truck. Otherwise the level must divide by 8 and
        // LastTruckUnlocked be at least 2: level 16 passes with truck 2, but not with truck 1.
        var level = MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked);
        return !SPrefs.HasKey(InAppRatingIsDone)
            && RateUsScript.IsLevelComplete
            && (level == 6 || (MyDB.GetIntData(DBKeys.LastTruckUnlocked) >= 2 && level % 8 == 0));
    }

    protected override void OnCreated() => instance = this;

    private async Task Review(int mine)
    {
        var isReviewed = false;
        try
        {
            var (error, info) = await Services.Review.RequestReviewFlowAsync();
            if (IsDestroyed || mine != run)
                return;
            if (error != ReviewError.NoError || info is null)
                DebugClass.DebugErrorMessage("requestFlowOperation.Error: " + error);
            else
            {
                var launched = await Launch(info);
                if (IsDestroyed || mine != run)
                    return;
                // A null answer also counts as not reviewed, but Launch has already logged it, so
                // only a real store error is logged below.
                isReviewed = launched == ReviewError.NoError;
                if (!isReviewed && launched is { } launchError)
                    DebugClass.DebugErrorMessage("launchFlowOperation.Error: " + launchError);
            }
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage("AppRating.LaunchReview request setup failed: " + failure.Message);
        }
        if (!isReviewed)
            DirectlyOpen();
        // Saved after the store page fallback too, so IsInAppRatingLevelComplete answers false
        // from then on, whatever the outcome was.
        SPrefs.SetBool(InAppRatingIsDone, true);
        CloseCallInvoke();
    }

    /// <summary>The launch's answer, or none when the launch itself failed.</summary>
    private static async Task<ReviewError?> Launch(ReviewInfo info)
    {
        try
        {
            return await Services.Review.LaunchReviewFlowAsync(info);
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage("AppRating.LaunchReview launch setup failed: " + failure.Message);
            return null;
        }
    }

    // Every failure of the store's review ends at the store page.
    private static void DirectlyOpen()
    {
        try
        {
            if (!string.IsNullOrWhiteSpace(ExtentionMethods.GetRateUsLink))
                Services.Device.OpenLink(ExtentionMethods.GetRateUsLink);
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage("AppRating.DirectlyOpen Error: " + failure.Message);
        }
    }
}
