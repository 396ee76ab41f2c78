using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>The overlay that explains Key League, which each of its popups opens from its information button.</summary>
public static class KeyLeagueHint
{
    public static Node Create(params (string Icon, string Sentence)[] steps)
    {
        var content = Column(40, HintInfo.Steps(steps), Text(Style.Count, "Tap to continue", 900));
        var hint = HintInfo.Create(content);
        hint.WantToDestroy = false;
        return hint.Named("KeyLeagueHint").Node;
    }

    /// <summary>The information button that opens the hint, on the upper left corner of a popup's frame.</summary>
    public static Button InfoButton(Action onClick) =>
        RoundButton("icons/info", onClick, 104)
            .Named("Info")
            .With(new IgnoreLayout())
            .Anchored(Anchor.TopLeft, 40, -30);

    /// <summary>
    /// Shows the hint, which the event calendar follows, making it under <paramref name="panel"/> the first time; returns the hint,
    /// which the popup keeps for the next press.
    /// </summary>
    public static Node? Show(Node? container, Node panel)
    {
        if (container?.Get<HintInfo>() is null)
            container = PackageResources.Spawn(Keyleague_PlayAreaPopupController.HintPath, panel);
        if (container?.Get<HintInfo>() is not { } hint)
            return container;
        hint.ShowHint(wantCalender: true);
        if (KeyLeagueEventStartCheck.instance?.timeScript is { } calendar)
            hint.SetTime(calendar.StartTime, calendar.EndTime);
        return container;
    }
}
