/*
 * Lays the team module's picture lists out on one sheet, so that they can be compared at a glance.
 * Shots puts the sheet on a scene of its own over a fresh save, Sheet reads the lists and stacks
 * them in five rows, and Icons builds the plain rows that hold one list at one size.
 */
namespace Brisketvale.Dev;

/// <summary>A sheet of the pictures that profiles, teams and the community screen draw, each at the size it is drawn.</summary>
public sealed class ProfilePictureShots : IShots
{
    private const float Gap = 16;

    /// <summary>
    /// The sheet is the scene itself, so the script has nothing to open or tap and only waits.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [new("profile-pictures", Saves.Fresh.OnScene(() => new Node("Backdrop", Sheet())), game => game.Wait(0.5))];

    private static Node Sheet()
    {
        // The rows follow the lists, so a picture added to one shows up here without a change.
        // Each avatar, at 112, is paired with the first frame, at 134, so the frame list must not
        // be empty while there are avatars.
        var module = APIHandler.THIS.teamModuleScriptable;
        return new Node(
            "Sheet",
            new Canvas(),
            Image.Box(Palette.Cream).Stretched(),
            Ui.Column(
                    28,
                    Ui.Row(
                        Gap,
                        [
                            .. module.AvtarSpritePicList.Select(avatar =>
                                Ui.Icon(avatar, 112).With(Ui.Icon(module.AvtarFrameList[0], 134))
                            ),
                            Ui.Icon(module.GoogleProfile, 64),
                            Ui.Icon(module.FBProfile, 64),
                            Ui.Icon("profile/views-bubble", 96),
                        ]
                    ),
                    Icons(module.TeamIconList, 96),
                    Ui.Row(
                        Gap,
                        [
                            .. module.TeamIconList.Select(badge => Ui.Icon(badge, 64)),
                            .. module.RankSpriteList.Select(medal => Ui.Icon(medal, 72)),
                            .. module.GenderList.Select(gender => Ui.Icon(gender, 64)),
                        ]
                    ),
                    Icons(module.ZodiacSignList, 80),
                    Ui.Row(
                        Gap,
                        module.SideTabList.Select(tab =>
                            Ui.Column(4, Ui.Icon(tab.icon, 96), Ui.Text(Style.Caption, tab.name, 250))
                        )
                    )
                )
                .Anchored(Anchor.Centre, 0, 0)
        );
    }

    private static Node Icons(IEnumerable<Picture> pictures, float size) =>
        Ui.Row(Gap, pictures.Select(picture => Ui.Icon(picture, size)));
}
