/*
 * Builds one row of the news feed, fills it for either of the feed's two lists, and acts on its
 * button. The feed controller makes a row once and fills it again on later passes, so filling must
 * undo whatever an earlier use or press left behind. Filling also looks up the feature's state by
 * name, and a press raises that state's "Go" or "Collect" signal.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Outreach;

/// <summary>A row of the feed: a feature to collect from, or to go to.</summary>
public sealed class NewsFeedsCell : Component
{
    public const float Width = 1200;
    private const float Height = 150;

    public Image Icon = null!;
    public Label NameText = null!;
    public Label DescriptionText = null!;
    public Button Button = null!;
    public Label BtnText = null!;
    public Image ButtonFace = null!;
    public Animator claimAnimator = null!;
    public Particles claimParticle = null!;

    public NewsFeedCellState cellState { get; private set; }
    public NewsFeedEventBtnState? btnScript { get; private set; }

    public static NewsFeedsCell Create()
    {
        var cell = new NewsFeedsCell();
        // Starts and ends at scale 1, so the 0.9-second loop repeats without a jump.
        var pulse = new AnimationClip("Pulse").Scale("", (0, 1), (0.45f, 1.06f), (0.9f, 1)).Looping();
        var face = Panel("ui/button-green", 260, 104)
            .With(Readout(Style.Button.OfSize(48), 220, 70).At(0, 6).Into(out cell.BtnText))
            .Into(out cell.ButtonFace);
        cell.Button = Tappable(face, cell.Click);
        cell.claimAnimator = new Animator(pulse) { IsUnscaled = true };
        // Added to the button's face, so the clip's empty path scales the face and not the whole
        // row.
        face.Node.Add(cell.claimAnimator);
        new Node(
            "NewsFeedsCell",
            cell,
            new Image(Art.Get("ui/panel-inset")),
            Ui.Icon((Picture?)null, 110).Anchored(Anchor.Left, 85, 0).Into(out cell.Icon),
            Readout(Style.Count.Left(), 640, 54)
                .Pivoted(Anchor.Left)
                .Anchored(Anchor.Left, 170, 28)
                .Into(out cell.NameText),
            Readout(Style.Small.Left().OfSize(30), 660, 56)
                .Pivoted(Anchor.Left)
                .Anchored(Anchor.Left, 170, -28)
                .Into(out cell.DescriptionText),
            face.Anchored(Anchor.Right, -160, 0),
            StarBurst(160).Into(out cell.claimParticle).Node.Anchored(Anchor.Right, -160, 0).Hidden()
        ).Sized(Width, Height);
        return cell;
    }

    public void SetData(NewsFeedCellData celldata, NewsFeedCellState state)
    {
        cellState = state;
        Icon.Picture = celldata.Icon;
        // The name is translated for display only; the lookup below uses it untranslated.
        NameText.Text = Tr(celldata.Name);
        var isCollect = state == NewsFeedCellState.Collect;
        DescriptionText.Text = Tr(isCollect ? celldata.ClaimDescription : celldata.Description);
        BtnText.Text = Tr(isCollect ? "Collect" : "Go");
        ButtonFace.Picture = Art.Get(isCollect ? "ui/button-green" : "ui/button-blue");
        // Stays null when no state of that name is registered, and a press then raises no signal.
        btnScript = NewsFeedPopupController.instance?.GetBtnScript(celldata.Name);
        if (btnScript is { IsSetFirst: true })
            Node.MoveToBack();
        // A claimed row was left with its button off, and would be dead when used again.
        Button.Interactable = true;
        claimAnimator.Enabled = isCollect;
        // Turning the animator off can leave the face in mid-pulse, at 1.04 for example, so its
        // size is put back by hand.
        if (!isCollect)
            ButtonFace.Node.Scale = Vector2.One;
        claimParticle.Node.Hide();
    }

    public void Click()
    {
        // The inbox is told to close before the signal is raised, ahead of anything the feature
        // opens in answer.
        InboxPanelController.instance?.CloseInboxPanel();
        if (cellState == NewsFeedCellState.Go)
            btnScript?.EventUnlockedClick.Raise();
        else
        {
            // Button and row are put away before the signal, so a second press cannot claim again
            // while it is handled.
            Button.Interactable = false;
            Node.Hide();
            btnScript?.EventClaimClick.Raise();
            claimParticle.Node.Show();
        }
        // Clears the red dot if the last fill found exactly one reward; with two, it stays until
        // the next fill.
        NewsFeedPopupController.instance?.UpdateNotification();
    }
}
