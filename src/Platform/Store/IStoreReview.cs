namespace Brisketvale.Platform;

public enum ReviewError
{
    NoError,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
    StoreNotFound,
}

/// <summary>What the store hands back for a review flow that it is ready to show.</summary>
public sealed record ReviewInfo;

/// <summary>The store's own review of the game, shown over it.</summary>
public interface IStoreReview
{
    /// <summary>Answers on a later frame with an error, or with the info to launch the flow with.</summary>
    Task<(ReviewError Error, ReviewInfo? Info)> RequestReviewFlowAsync();

    /// <summary>Answers once the player has left the flow.</summary>
    Task<ReviewError> LaunchReviewFlowAsync(ReviewInfo info);
}

/// <summary>A computer has no store app: every request finds none.</summary>
public sealed class LocalStoreReview(ServiceLine line) : IStoreReview
{
    public Task<(ReviewError Error, ReviewInfo? Info)> RequestReviewFlowAsync() =>
        line.AskEvenIfDown<(ReviewError, ReviewInfo?)>(() => (ReviewError.StoreNotFound, null));

    public Task<ReviewError> LaunchReviewFlowAsync(ReviewInfo info) =>
        line.AskEvenIfDown(() => ReviewError.StoreNotFound);
}
