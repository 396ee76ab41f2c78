/*
 * Builds a row of four section buttons for a truck scroll view and keeps the button of the section
 * in view lit. A press lights its button and slides the list to the section's start, while
 * scrolling by hand lights the section that the content has reached. Both ways end in
 * TurnOnActiveYearButtonSprite. Buttons, images and captions all follow the index order of
 * SectionStarts.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>Four buttons that jump along the truck list, of which the one in view is lit.</summary>
public sealed class YearButtonsTruckSelection : Component
{
    /// <summary>
    /// Content X at the start of each section, one per button. The values must fall from left to
    /// right, because ScrollbarCallback takes the last one that the content has reached.
    /// </summary>
    private static readonly float[] SectionStarts = [0, -2921.876f, -5004.983f, -6914.08f];

    private Image[] YearButtonImage = [];
    private Tween? jump;

    public int currentYearButton { get; private set; }

    /// <summary>
    /// True while a pressed button's slide runs, so that the sections it passes do not light up on
    /// the way.
    /// </summary>
    private bool scrollThroughButton => jump is { IsActive: true };

    public static Node Create(ScrollView list)
    {
        var years = new YearButtonsTruckSelection();
        Action[] jumps = [years.JumpTo2020, years.JumpTo2021, years.JumpTo2022, years.JumpTo2023];
        Button[] buttons = [.. jumps.Select((jump, i) => SectionButton(jump, Caption(i)))];
        years.YearButtonImage = [.. buttons.Select(button => button.Node.Require<Image>())];
        list.Scrolled.Wired = () => years.ScrollbarCallback(list.Content);
        return Row(28, buttons).Named("Sections").With(years);
    }

    public void JumpTo2020() => JumpToDestinationTab(0);

    public void JumpTo2021() => JumpToDestinationTab(1);

    public void JumpTo2022() => JumpToDestinationTab(2);

    public void JumpTo2023() => JumpToDestinationTab(3);

    public void ScrollbarCallback(Node content)
    {
        // The extra 1 forgives a stop just short of a start: X = -2921 is at most -2920.876, so it
        // counts as section 1. Content dragged beyond X = 1 gives -1, and the lit button stays.
        var section = Array.FindLastIndex(SectionStarts, start => content.AnchoredPosition.X <= start + 1);
        if (!scrollThroughButton && section >= 0)
            TurnOnActiveYearButtonSprite(section);
    }

    protected override void OnCreated() => TurnOnActiveYearButtonSprite(0);

    /// <summary>The numbers of a section's trucks, as far as the truck table goes; none when it holds none of them.</summary>
    private static string? Caption(int section)
    {
        var first = TrucksBefore(section) + 1;
        // The table may end inside a section: with 5 trucks before this section, 10 before the
        // next and 8 in all, the caption is "6 - 8".
        var last =
            section + 1 < SectionStarts.Length
                ? Math.Min(TrucksBefore(section + 1), Journey.TruckCount)
                : Journey.TruckCount;
        return first > last ? null
            : first == last ? $"{first}"
            : $"{first} - {last}";

        static int TrucksBefore(int section) => (int)(-SectionStarts[section] / AllTruckTabInitializer.Pitch);
    }

    private static Button SectionButton(Action jump, string? caption)
    {
        var button = WideButton("blue", jump, 250, 104, Readout(Style.Count.OfSize(48), 200, text: caption ?? ""));
        // A short truck table leaves the later sections empty, and their buttons would lead past its end.
        button.Node.Active = caption is not null;
        return button;
    }

    private void JumpToDestinationTab(int section)
    {
        TurnOnActiveYearButtonSprite(section);
        // The offset is negated to match the sign of SectionStarts. Without a list only the button
        // lights.
        if (AllTruckTabInitializer.instance is { } list)
            jump = list.Slide(-list.GetScrollRect().Offset, SectionStarts[section], LastTruckScroller.SlideSeconds);
    }

    private void TurnOnActiveYearButtonSprite(int section)
    {
        // The old button turns blue before the index moves, so choosing the lit section again
        // still leaves it orange.
        YearButtonImage[currentYearButton].Picture = Art.Get("ui/button-blue");
        YearButtonImage[currentYearButton = section].Picture = Art.Get("ui/button-orange");
    }
}
