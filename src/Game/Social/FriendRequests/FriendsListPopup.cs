using System.Text.RegularExpressions;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>
/// What the friend-request popup and the invite-to-team popup share: a search field over a list of player rows,
/// made as they are needed, filled once the friends manager is ready and again whenever the friends data change while
/// the popup shows.
/// </summary>
public abstract partial class FriendsListPopup : Component
{
    // As tall as fits under the search field inside the popup.
    public const float ListHeight = 560;

    public List<FriendsRequest_LbUserDetails> UserList = [];
    public List<FriendsRequestPopupController.RequestUser> RequestAllusersIds = [];
    public bool IsRegisterd;

    public PopOpenCloseAnim popup = null!;
    public Node content = null!;
    public TextField searchField = null!;
    public Node Loader = null!;
    public Node NoRecordFound = null!;
    public Label NoRecordText = null!;

    private Routine? fill;
    private ListStatus status = null!;

    [GeneratedRegex(@"\p{Cs}")]
    internal static partial Regex Surrogates();

    /// <summary>A name that holds the text as typed, ignoring case; a number or a shorter name never does.</summary>
    internal static bool Matches(string candidate, string text) =>
        candidate.Length >= text.Length
        && !double.TryParse(candidate, out _)
        && candidate.Contains(text, StringComparison.OrdinalIgnoreCase);

    /// <summary>The popup of this owner, titled, with the search field, its Find button and the list.</summary>
    protected static Node Build(FriendsListPopup owner, string title)
    {
        var text = Readout(Style.Small.Left(), 560, 80);
        owner.searchField = new TextField(
            text,
            Text(Style.Small.Left().Coloured(Palette.Toffee), "Enter User ID Or Name", 560, 80)
        )
        {
            CharacterLimit = 40,
        };
        owner.content = Column(12).Named("Rows");
        var view = ScrollView.Create(owner.content).Sized(FriendsRequest_LbUserDetails.Width, ListHeight);
        var body = Column(
            20,
            Row(
                16,
                Well(600, 96).With(owner.searchField, text, owner.searchField.Placeholder).Named("Search field"),
                BlueButton("Find", owner.Search, 260, 96)
            ),
            new Node(
                "List",
                view,
                Spinner(120).Named("Loader").Into(out var loader),
                Text(Style.Body.Wrapping(), "No Record Found", 900, 200).Named("NoRecordFound").Into(out var none)
            ).Sized(FriendsRequest_LbUserDetails.Width, ListHeight)
        );
        owner.Loader = loader.Node.Hidden();
        owner.NoRecordFound = none.Node.Hidden();
        owner.NoRecordText = none;
        owner.status = new(owner.Loader, none, "No Record Found");
        owner.popup = Popup(owner, title, owner.ClosePopup, body);
        return owner.popup.Node;
    }

    public virtual void OpenPopup()
    {
        Subscribe();
        popup.OpenPanel();
        RestartFill();
    }

    public void ClosePopup()
    {
        Unsubscribe();
        popup.ClosePanel();
        fill?.Stop();
        fill = null;
        RequestAllusersIds.Clear();
        searchField.Text = "";
    }

    /// <summary>What the Find button and the field's Enter do.</summary>
    protected abstract void Search();

    /// <summary>Fills the rows once the friends manager is ready.</summary>
    protected abstract void Refill();

    /// <summary>After a refused search, the rows of the last fill come back.</summary>
    protected abstract void ResetUsers();

    /// <summary>Also listens to, or stops listening to, what else refills this popup.</summary>
    protected virtual void Listen(bool on) { }

    /// <summary>Refuses a search for emoji or blank text, and brings the rows of the last fill back.</summary>
    protected bool IsRefused()
    {
        if (Surrogates().IsMatch(searchField.Text))
        {
            Toast("Invalid Characters!");
            searchField.Text = Surrogates().Replace(searchField.Text, "");
            ResetUsers();
            return true;
        }
        if (!string.IsNullOrWhiteSpace(searchField.Text))
            return false;
        Toast(searchField.Text.Length == 0 ? "Please Enter Message!" : "Invalid Characters!");
        ResetUsers();
        return true;
    }

    protected override void OnStart()
    {
        UserList.Clear();
        RequestAllusersIds.Clear();
        searchField.Submitted.Wired = Search;
    }

    protected override void OnDestroyed() => Unsubscribe();

    protected void MakeRow()
    {
        var row = FriendsRequest_LbUserDetails.Create();
        content.With(row.Hidden());
        UserList.Add(row.Require<FriendsRequest_LbUserDetails>());
    }

    protected void HideFrom(int row)
    {
        foreach (var shown in UserList.Skip(row))
            shown.Node.Hide();
    }

    protected static void Toast(string message) => ToastMessageController.THIS?.ShowToastMessage(message);

    private void Subscribe()
    {
        if (IsRegisterd)
            return;
        IsRegisterd = true;
        Listen(true);
        GameFriendsManager.onGameFriendsDataChanged += OnFriendsChanged;
    }

    private void Unsubscribe()
    {
        if (!IsRegisterd)
            return;
        IsRegisterd = false;
        Listen(false);
        GameFriendsManager.onGameFriendsDataChanged -= OnFriendsChanged;
    }

    private void OnFriendsChanged()
    {
        if (popup.MyPanel.Active)
            RestartFill();
    }

    private void RestartFill()
    {
        fill?.Stop();
        fill = StartRoutine(Fill());
    }

    private IEnumerator<Wait> Fill()
    {
        yield return Wait.For(GameFriendsManager.UntilInitialized(status));
        fill = null;
        // One that could not load says so, and the next opening tries again.
        if (GameFriendsManager.Instance is not { isInitialized: false })
            Refill();
    }
}
