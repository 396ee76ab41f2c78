namespace Brisketvale.Game;

/// <summary>A plate that can be served.</summary>
[Placeholder]
public sealed class MoveToDestinationItem : InputButton
{
    public enum SetServingState
    {
        WithPlate,
        NoPlate,
    }

    public bool Move { get; set; }

    public Animator? NoTargetFoundAnimator { get; init; }

    public Sprite[] ServingDishSprite { get; init; } = [];

    public SetServingState ServingState { get; set; }

    public Platting platting { get; init; } = new();

    public bool IsReadyToServe() => false;

    public void ResetDesfultServingPlate() { }
}

/// <summary>What a plate holds, as the tap scripts note it.</summary>
[Placeholder]
public sealed class Platting
{
    public Node? Food1,
        Food2,
        Food3,
        Food4,
        Food5,
        Food6;
    public string PlateState = "Idle";
}
