using System.Runtime.CompilerServices;

namespace Brisketvale.Platform;

/// <summary>
/// Awaiting a request whose refusal is an everyday answer, such as an ad that finds no fill: the refusal is read, not
/// thrown again at the await, as every retry hears it once more.
/// </summary>
public static class ServiceAnswers
{
    /// <summary>Waits for the answer, on the caller's context, without throwing; <see cref="Refusal"/> tells it.</summary>
    public static ConfiguredTaskAwaitable Settled(this Task answer) =>
        answer.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);

    /// <summary>The service's refusal of a settled request; null when it answered, or failed in another way.</summary>
    public static ServiceException? Refusal(this Task answer) => answer.Exception?.InnerException as ServiceException;
}
