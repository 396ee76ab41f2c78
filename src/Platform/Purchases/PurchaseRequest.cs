namespace Brisketvale.Platform;

/// <summary>A purchase that waits for the player to buy it or to cancel it.</summary>
public sealed class PurchaseRequest
{
    private readonly LocalPurchases store;
    private readonly Action onSuccess;
    private readonly Action<ServiceException>? onFailure;
    private readonly SynchronizationContext? caller;

    internal PurchaseRequest(
        LocalPurchases store,
        string product,
        Action onSuccess,
        Action<ServiceException>? onFailure,
        PurchaseDescription? description
    )
    {
        (this.store, Product, this.onSuccess, this.onFailure) = (store, product, onSuccess, onFailure);
        Description = description;
        caller = SynchronizationContext.Current;
    }

    public string Product { get; }

    /// <summary>What is bought, for the confirmation to name; null when the caller gave none.</summary>
    public PurchaseDescription? Description { get; }

    /// <summary>Whether the player has answered.</summary>
    public bool IsAnswered { get; private set; }

    public void Buy() => Answer(isBought: true);

    public void Cancel() => Answer(isBought: false);

    private void Answer(bool isBought)
    {
        if (IsAnswered)
            throw new InvalidOperationException($"The purchase of {Product} has already been answered.");
        IsAnswered = true;
        store.Settle(this, isBought);
    }

    internal void Report(Task answer)
    {
        if (answer.Exception?.InnerException is ServiceException refusal)
            Call(() => onFailure?.Invoke(refusal));
        else if (answer.IsCompletedSuccessfully)
            Call(onSuccess);
    }

    // On the caller's own thread, where a failure of the callback is the caller's to hear.
    private void Call(Action callback)
    {
        if (caller is null)
            callback();
        else
            caller.Post(_ => callback(), null);
    }
}
