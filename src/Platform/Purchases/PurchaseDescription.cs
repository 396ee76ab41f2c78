namespace Brisketvale.Platform;

/// <summary>
/// What a purchase gives, for the confirmation to name: the good's name (a text the game translates), its picture,
/// and its contents. It carries no price, since no money is taken.
/// </summary>
public sealed record PurchaseDescription(string Name, string Picture, IReadOnlyList<PurchaseContent> Contents);

/// <summary>One good inside a purchase, by its picture, and how much of it as the game writes it ("x3", "30 min").</summary>
public sealed record PurchaseContent(string Picture, string Amount);
