namespace Brisketvale.Game.UI;

/// <summary>Keeps a separately animated popup on the popup stack for as long as this node is shown.</summary>
public sealed class PopOnOffHelper(IN_OUT_Pop? instance = null) : Component
{
    public OtherPopup? otherPopup { get; set; }

    public void ClosePanelOutAnimation()
    {
        instance.OrNull()?.OutEffectAnim();
        otherPopup?.RemoveThisPopup();
    }

    protected override void OnEnabled()
    {
        if (otherPopup is null)
            Node.Add(otherPopup = new(Node.Hide));
        instance.OrNull()?.InAnimation();
        otherPopup.AddThisPopup();
    }

    protected override void OnDisabled() => ClosePanelOutAnimation();
}
