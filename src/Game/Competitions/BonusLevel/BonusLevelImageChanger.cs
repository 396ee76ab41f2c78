namespace Brisketvale.Game.Competitions;

/// <summary>Switches the picture of its own image to the bonus look while the map's bonus mode is on, and back.</summary>
public sealed class BonusLevelImageChanger(Picture? bonusLevelSprite) : Component
{
    public Picture? bonusLevelSprite { get; set; } = bonusLevelSprite;
    public Picture? baseSprite { get; private set; }
    public Image? image { get; private set; }

    /// <summary>Shows the bonus picture or the base one; a missing one changes nothing.</summary>
    public void UpdateImage(bool bonusLevel)
    {
        var picture = bonusLevel ? bonusLevelSprite : baseSprite;
        if (picture is null)
        {
            Log.Warning(
                (
                    bonusLevel
                        ? "Bonus level image not assigned on gameobject "
                        : "Base image not assigned on gameobject "
                ) + Node.Name
            );
            return;
        }
        image?.Picture = picture;
    }

    protected override void OnCreated()
    {
        image = Node.Get<Image>();
        baseSprite = image?.Picture;
    }

    // The look is not read when enabled: a changer enabled after the news keeps its look until the next.
    protected override void OnEnabled() => BonusLevelStaticVariables.onBonusLevelDesignChange += UpdateImage;

    protected override void OnDisabled() => BonusLevelStaticVariables.onBonusLevelDesignChange -= UpdateImage;
}
