namespace Brisketvale.Platform;

/// <summary>The store that sells the goods of the game. Here it takes no money.</summary>
public interface IPurchases
{
    /// <summary>The purchase that waits for the player's answer, for the game to ask about; null when none waits.</summary>
    PurchaseRequest? Asking { get; }

    /// <summary>
    /// Asks for one <paramref name="product"/>. <paramref name="onSuccess"/> runs on the main thread on a later frame,
    /// once it is bought. A purchase that the player cancels calls nothing; one that the store cannot make calls
    /// <paramref name="onFailure"/>, also on a later frame. <paramref name="description"/> names the good to the
    /// player; without one, the confirmation names nothing.
    /// </summary>
    void Buy(
        string product,
        Action onSuccess,
        Action<ServiceException>? onFailure = null,
        PurchaseDescription? description = null
    );
}
