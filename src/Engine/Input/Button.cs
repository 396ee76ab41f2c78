namespace Brisketvale.Engine;

/// <summary>Raises <see cref="Clicked"/> for a click on its node's rectangle.</summary>
public sealed class Button(Action? onClick = null) : Component, IPressHandler
{
    public Signal Clicked { get; } = new(onClick);

    /// <summary>Raised for a click while it is not interactable, so that it can say why it does nothing.</summary>
    public Signal Refused { get; } = new();

    /// <summary>False swallows presses without acting.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    /// <summary>Whether the button turns grey while it is not interactable.</summary>
    public bool GreysOut { get; set; }

    void IPressHandler.OnClick()
    {
        if (Interactable)
            Clicked.Raise();
        else
            Refused.Raise();
    }

    protected override void OnCreated()
    {
        Node.CatchPresses();
        ShowState();
    }

    private void ShowState()
    {
        if (GreysOut && IsCreated)
            (Node.Get<OpacityGroup>() ?? Node.Add<OpacityGroup>()).IsGrey = !Interactable;
    }
}
