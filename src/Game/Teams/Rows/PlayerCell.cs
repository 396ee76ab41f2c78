/*
 * Adds a player's picture, gender mark, VIP mark and golden name to the common cell. Create makes
 * these nodes first and hands them to Build, and SetData lets the base fill the shared parts
 * before it sets its own.
 */
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>A player's cell of the community lists: picture, name in gold for a cook-pass owner, gender and VIP marks.</summary>
public sealed class PlayerCell : CommonCell
{
    private Label GoldenName = null!;
    private Node VipTag = null!;
    private ThemeChanger GenderObj = null!;
    private ProfilePictureController profilePicture = null!;

    public static Node Create()
    {
        var cell = new PlayerCell();
        var gender = new Image().Sized(44).Named("Gender");
        // Themes follow the gender's number: none, male, female.
        cell.GenderObj = new ThemeChanger([
            .. Pictures.GenderList.Select(picture => new ThemeChanger.TheameData(picture)),
        ])
        {
            ImageComponent = gender,
        };
        // Attaching the changer to the image's node makes GenderObj.Node that same node, which
        // SetData relies on to hide the mark.
        gender.Node.With(cell.GenderObj);
        var picture = ProfilePictureController.Create(RowLook.PictureSize);
        cell.profilePicture = picture;
        var marks = Row(
            8,
            Readout(RowLook.GoldenNameStyle, ContentWidth - 100).Named("GoldenName").Into(out cell.GoldenName).Hidden(),
            gender,
            new Image(Art.Get("icons/diamond")).Sized(40).Named("Vip").Into(out var vip)
        );
        cell.VipTag = vip.Node;
        return cell.Build(picture, marks, new Node("Under")).Named("PlayerCell");
    }

    public override void SetData(int index, LBUserDetail user)
    {
        // The base call reaches the SetName below, so both name labels hold the text before one of
        // them is chosen.
        base.SetData(index, user);
        var gender = GetGender(user.Gender);
        GenderObj.SetTheme((int)gender);
        GenderObj.Node.Active = gender != Gender.None;
        VipTag.Active = user.IsVIP;
        // These two flags are opposites, so exactly one of the two name labels is active.
        GoldenName.Node.Active = user.IsPurchasedCookPass;
        Name.Node.Active = !user.IsPurchasedCookPass;
        profilePicture.SetData(user);
    }

    public override void SetName(string name)
    {
        base.SetName(name);
        SetWords(GoldenName, name);
    }
}
