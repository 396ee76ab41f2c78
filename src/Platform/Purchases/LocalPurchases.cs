namespace Brisketvale.Platform;

/// <summary>
/// A store that takes no money. Each purchase waits in turn for the player's answer, which the game asks for on its
/// own screen; a bought one succeeds on a later frame, as every service answers, and a cancelled one changes nothing.
/// </summary>
public sealed class LocalPurchases(ServiceLine line) : IPurchases
{
    private readonly Queue<PurchaseRequest> waiting = [];

    public ServiceLine Line => line;

    public PurchaseRequest? Asking => waiting.TryPeek(out var request) ? request : null;

    public void Buy(
        string product,
        Action onSuccess,
        Action<ServiceException>? onFailure = null,
        PurchaseDescription? description = null
    )
    {
        ArgumentException.ThrowIfNullOrEmpty(product);
        ArgumentNullException.ThrowIfNull(onSuccess);
        waiting.Enqueue(new(this, product, onSuccess, onFailure, description));
    }

    internal void Settle(PurchaseRequest request, bool isBought)
    {
        if (Asking != request)
            throw new InvalidOperationException($"The purchase of {request.Product} is not the one being asked about.");
        waiting.Dequeue();
        if (isBought)
            _ = line.Ask(() => request.Product)
                .ContinueWith(request.Report, TaskContinuationOptions.ExecuteSynchronously);
    }
}
