using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>The always-alive home of analytics, crash reporting and the hosted services' start-up.</summary>
public sealed class AnalyticsManager : Component
{
    public static Node Create() =>
        new(
            nameof(AnalyticsManager),
            new AnalyticsManager(),
            // Before the session tracker, whose first report needs it started.
            new ByteBrewHandler(),
            new UserSessionEvents(),
            new CrashlyticsInitializer(),
            new FirebaseCommonInitilizer { ResumeAccount = PlatformSignIn.ResumeKeptAccount }
        );
}
