using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>How the team screens set a team out: its badge beside its name, id and description, and its figures in wells.</summary>
public static class TeamSheet
{
    /// <summary>A header's sizes: the badge, the width and height of its lines, and the description's letters.</summary>
    public readonly record struct HeaderSizes(
        float Badge,
        float Words,
        float Gap,
        float Name,
        float Id,
        float DescriptionSize,
        float Description
    );

    /// <summary>A figure's well, its icon over its top edge, its heading amid it and its value low in it.</summary>
    public readonly record struct FactSizes(
        float Width,
        float Height,
        float Inset,
        float HeadingSize,
        float IconDrop,
        float HeadingRise,
        float ValueRise
    );

    public static Node Header(
        HeaderSizes sizes,
        out Image badge,
        out Label name,
        out Label id,
        out Label description
    ) =>
        Row(
            32,
            Ui.Icon((Picture?)null, sizes.Badge).Named("Badge").Into(out badge),
            Column(
                sizes.Gap,
                Readout(Style.Title.OfSize(56).Left(), sizes.Words, sizes.Name).Named("Name").Into(out name),
                Readout(Style.Small.Left(), sizes.Words, sizes.Id).Named("Id").Into(out id),
                Readout(Style.Body.OfSize(sizes.DescriptionSize).Left().Wrapping(), sizes.Words, sizes.Description)
                    .Named("Description")
                    .Into(out description)
            )
        );

    /// <summary>The five figures: type, score, required level, helps and members.</summary>
    public static Node Facts(
        FactSizes well,
        float gap,
        out Image typeIcon,
        out Label type,
        out Label score,
        out Label requiredLevel,
        out Label helps,
        out Label members
    ) =>
        Row(
            gap,
            Fact(well, Ui.Icon("icons/globe", 52).Into(out typeIcon), "Type", out type),
            Fact(well, Ui.Icon("icons/trophy", 52), "Score", out score),
            Fact(well, Ui.Icon("icons/star", 52), "Required Level", out requiredLevel),
            Fact(well, Ui.Icon("icons/heart", 52), "Helps", out helps),
            Fact(well, Ui.Icon("icons/customer", 52), "Members", out members)
        );

    /// <summary>The team's kind in words, beside its icon: a globe for a public team, a lock for a private one.</summary>
    public static void ShowType(TeamDetail team, Image icon, Label type)
    {
        var isPrivate = team.TeamType == CreateTeamPanel.TeamType_Private;
        type.Text = Tr(isPrivate ? CreateTeamPanel.TeamType_Private : CreateTeamPanel.TeamType_Public);
        icon.Picture = Art.Get(isPrivate ? "icons/lock" : "icons/globe");
    }

    public static Image Fact(FactSizes sizes, Image icon, string heading, out Label value) =>
        Well(sizes.Width, sizes.Height)
            .Named(heading)
            .With(
                icon.Anchored(Anchor.Top, 0, -sizes.IconDrop),
                // A long heading keeps the inset from both sides of the well, where its rim lies, and shrinks to fit.
                Text(
                        Style.Heading.OfSize(sizes.HeadingSize) with
                        {
                            MinSize = 0.75f * sizes.HeadingSize,
                        },
                        heading,
                        sizes.Width - 2 * sizes.Inset,
                        34
                    )
                    .Anchored(Anchor.Centre, 0, -sizes.HeadingRise),
                // The value sits low in the well, where its round corners narrow it: it keeps clear of them.
                Readout(Style.Count, sizes.Width - 3 * sizes.Inset, 48)
                    .Anchored(Anchor.Bottom, 0, sizes.ValueRise)
                    .Into(out value)
            );
}
