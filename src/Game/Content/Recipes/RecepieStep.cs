namespace Brisketvale.Game.Content;

/// <summary>One tap of a recipe: the food id of the item, tool or plate, and the kind of tap.</summary>
[Copy(CopyAs.Shared)]
public sealed record RecepieStep(string recepieID = "", RecepieStepType recepieStepType = default)
{
    public bool IsEqual(RecepieStep other) => this == other;
}
