using Brisketvale.Game.UI;

namespace Brisketvale.Game.Outreach;

/// <summary>Our other apps. We have none to show yet.</summary>
public enum AvalibleApps { }

/// <summary>One of our other apps: its icon and its store page.</summary>
public sealed record MoreAppsInfo(AvalibleApps name, Picture? sprite, string url);

/// <summary>One icon of the side panel, which opens its app's store page.</summary>
public sealed class MoreApps : Component
{
    public int Index { get; set; } = -1;
    public Image img { get; set; } = null!;

    public static MoreApps Create(Picture? icon)
    {
        var app = new MoreApps();
        app.img = Ui.Icon(icon, 200);
        Ui.Tappable(app.img, app.OnClick).Node.With(app);
        return app;
    }

    public void OnClick() => MoreAppsSidePanel.instance?.OpenApp(Index);
}
