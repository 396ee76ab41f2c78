using Brisketvale.Game.UI;

namespace Brisketvale.Game.Outreach;

/// <summary>A line that names the community link, and opens it when pressed.</summary>
public sealed class LiveSupportLink : Component
{
    public const string textString = "Live Support : <color=yellow> {0} </color>";

    public Label? textUI { get; set; }

    public static Button Create(float width)
    {
        var line = new LiveSupportLink();
        var label = Readout(Style.Caption, width, 44).With(line);
        line.textUI = label;
        return Tappable(label, line.OnClickLink);
    }

    public void OnClickLink() => DiscordPopController.OpenCommunity();

    protected override void OnEnabled()
    {
        if (textUI is not null)
            textUI.Text = string.Format(Tr(textString), Markup.Literal(ExtentionMethods.discordLink));
    }
}

/// <summary>A rich text whose every link leads to the community.</summary>
public sealed class LinkClickHandler : Component, IPressHandler
{
    public Label text { get; set; } = null!;

    public void OnClick()
    {
        if (text.LinkAt(Input.WorldPosition) is not null)
            DiscordPopController.OpenCommunity();
    }
}
