namespace Brisketvale.Game.Content;

/// <summary>What runs out in a level: its customers or its clock.</summary>
public enum MainConstraint
{
    CUSTOMERS,
    TIME,
}
