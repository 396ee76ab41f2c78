namespace Brisketvale.Game.Content;

/// <summary>A level's extra rule. Breaking it stops play.</summary>
public enum SpecialConstraint
{
    NO_CONSTRAINT,
    NO_BURN,
    NO_DUSTBIN,
    NO_CUSTOMER_LEFT,
}
