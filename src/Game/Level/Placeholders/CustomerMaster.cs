namespace Brisketvale.Game;

/// <summary>A customer at the counter.</summary>
[Placeholder]
public class CustomerMaster : Component;
