using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>
/// A swaying tag with the share of known players whose level is below the player's. The share is worked out once in
/// the tag's life, the first time it is shown after the players have loaded; before that it shows the saved share.
/// </summary>
public sealed class UsersWonPercentage : Component
{
    /// <summary>The saved key of the last share, in percent.</summary>
    public const string WonUsers_Percentage = "WonUsers_Percentage";

    private const string Sway = "Sway";

    public Label PercentageText = null!;
    public Node TagParent = null!;
    private Animator? sway;

    /// <summary>The share has been worked out by this tag.</summary>
    public bool IsChecked { get; private set; }

    public static Node Create()
    {
        var won = new UsersWonPercentage();
        won.sway = new Animator(new AnimationClip(Sway).Rotate("", (0, 0), (1, 3), (2, -3), (3, 3), (4, 0)).Looping())
        {
            IsUnscaled = true,
        };
        var tag = Panel("ui/counter-pill", 250, 84)
            .With(
                Row(
                    6,
                    Icon("icons/customer", 56),
                    Text(Style.Count, "", 140).Named("Share").Into(out won.PercentageText)
                )
            )
            .With(won.sway)
            .Named("PassedPlayers");
        won.TagParent = tag.Node.Hidden();
        return new Node(nameof(UsersWonPercentage), won, tag);
    }

    /// <summary>Shows the share when there is one above 0, and hides the tag when there is none.</summary>
    public void CheckUsersPercentage()
    {
        if (!PercentageText.Exists() || !TagParent.Exists())
            return;
        var isShown = APIHandler.THIS.IsLoadedUsersAndTeams
            ? GetPercentage(MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked)) > 0
            : SPrefs.HasKey(WonUsers_Percentage) && SPrefs.GetFloat(WonUsers_Percentage) > 0;
        if (!isShown)
        {
            TagParent.Hide();
            return;
        }
        PercentageText.Text = Numbers.Percent(SPrefs.GetFloat(WonUsers_Percentage));
        RotateTag();
    }

    /// <summary>The share of loaded profiles, the player's own among them, below the level, to two decimals.</summary>
    public float GetPercentage(int level)
    {
        if (!APIHandler.THIS.IsLoadedUsersAndTeams || IsChecked)
            return SPrefs.GetFloat(WonUsers_Percentage);
        var users = AllUsers.Users.Values;
        var below = users.Count(user => user.ReachLevel < level);
        var share = users.Count == 0 ? 0 : (float)Math.Round(below * 100.0 / users.Count, 2, MidpointRounding.ToEven);
        IsChecked = true;
        SPrefs.SetFloat(WonUsers_Percentage, share);
        return share;
    }

    public void RotateTag()
    {
        TagParent.Show();
        sway?.Play(Sway);
    }

    protected override void OnEnabled() => CheckUsersPercentage();
}
