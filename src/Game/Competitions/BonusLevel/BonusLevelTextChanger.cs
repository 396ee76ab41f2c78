namespace Brisketvale.Game.Competitions;

/// <summary>Switches the colour of its own text to the bonus look while the map's bonus mode is on, and back.</summary>
public sealed class BonusLevelTextChanger(Color bonusLevelColor) : Component
{
    public Color bonusLevelColor { get; set; } = bonusLevelColor;
    public Color baseColor { get; private set; }
    public Label? textComponent { get; private set; }

    public void UpdateImage(bool bonusLevel)
    {
        if (textComponent is { } text)
            text.Style = text.Style with { Color = bonusLevel ? bonusLevelColor : baseColor };
    }

    protected override void OnCreated()
    {
        textComponent = Node.Get<Label>();
        baseColor = textComponent?.Style.Color ?? Color.White;
    }

    protected override void OnEnabled() => BonusLevelStaticVariables.onBonusLevelDesignChange += UpdateImage;

    protected override void OnDisabled() => BonusLevelStaticVariables.onBonusLevelDesignChange -= UpdateImage;
}
