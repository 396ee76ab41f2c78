namespace Brisketvale.Game.UI;

/// <summary>Switches a list cell between looks. A theme leaves alone whatever it doesn't name.</summary>
public sealed class ThemeChanger(params ThemeChanger.TheameData[] theameDataList) : Component
{
    public Image? ImageComponent { get; set; }
    public Label? TextComponent { get; set; }
    public Label? TextOutlineComponent { get; set; }
    public Label? RichTextComponent_MaterialChange { get; set; }
    public int ThemeIndex { get; private set; }

    public void SetTheme(int themeIndex)
    {
        ThemeIndex = themeIndex;
        if (theameDataList.ElementAtOrDefault(themeIndex) is not { } theme)
            return;
        if (theme.fontColor.A > 0)
        {
            TextComponent?.Style = TextComponent.Style.Coloured(theme.fontColor);
            TextOutlineComponent?.Style = TextOutlineComponent.Style with { Outline = theme.fontColor };
        }
        if (theme.fontMaterial is not null)
            RichTextComponent_MaterialChange?.Style = theme.fontMaterial;
        if (theme.sprite is not null)
            ImageComponent?.Picture = theme.sprite;
    }

    public sealed record TheameData(Picture? sprite = null, Color fontColor = default, TextStyle? fontMaterial = null);
}

/// <summary>The look of a row in a team quest's member list: one for the player, one for the others.</summary>
public sealed record TeamQuestParticipantUITheme(
    Picture bgSprite,
    Color starTextColor,
    Picture starImageBgSprite,
    Color outlineColor
);
