using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

/// <summary>
/// The sticker picker of every chat: a grid of the team module's stickers and a button that sends the one tapped, to
/// the action that the chat which opened it set, or else to the team chat.
/// </summary>
public sealed class ChooseStickerPopup : PopupView
{
    private const int Columns = 4;
    private const float Gap = 20;
    private const int RowsShown = 3;

    public static ChooseStickerPopup? THIS
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The sticker copied for each entry of the grid.</summary>
    public Func<Node> EmojiTemplate = Emoji.Create;

    public Node Content = null!;
    public ScrollView scrollView = null!;
    public Button SelectBtn = null!;

    /// <summary>The sticker last tapped; kept from one opening to the next.</summary>
    public int SelectedIndex;

    public List<Emoji> EmojiList = [];

    /// <summary>Where the next choice goes; each opening clears it, and the chat that opened the picker sets it.</summary>
    public Action<int>? actionToCallOnEmojiSelect;

    private static List<Picture> Stickers => APIHandler.THIS.teamModuleScriptable.EmojiList;

    public static Node Create()
    {
        var picker = new ChooseStickerPopup();
        picker.Content = Grid(Columns, Gap);
        picker.Content.Get<GridLayout>()!.CentresRows = false;
        var width = Columns * Emoji.Side + (Columns - 1) * Gap + 24;
        var height = RowsShown * Emoji.Side + (RowsShown - 1) * Gap + 24;
        picker.scrollView = ScrollView.Create(picker.Content).Named("Stickers").Stretched(12);
        var well = Well(width + 24, height + 24).With(picker.scrollView);
        picker.SelectBtn = GreenButton("Send", picker.OnSelectEmojiClick, 400);
        var popup = Popup(
            picker,
            Frame(Title("Stickers"), picker.CloseClick, well, picker.SelectBtn),
            picker.CloseClick
        );
        picker.Popup = popup.MyPanel;
        return popup.Node;
    }

    /// <summary>Opens with no receiver set: the caller sets its own once the picker is open.</summary>
    public override void Show()
    {
        actionToCallOnEmojiSelect = null;
        base.Show();
        GenerateEmoji();
        CallAfter(animationduration, SetScroll);
    }

    public void SetActionForEmojiSelect(Action<int> action) => actionToCallOnEmojiSelect = action;

    /// <summary>Makes the stickers on the first opening; later openings keep them, and the mark on the last one tapped.</summary>
    public void GenerateEmoji()
    {
        if (Content.Children.Count == Stickers.Count || APIHandler.instance is null)
            return;
        Content.DestroyChildren();
        EmojiList.Clear();
        for (var sticker = 0; sticker < Stickers.Count; sticker++)
        {
            var made = EmojiTemplate();
            Content.Add(made);
            var entry = made.Require<Emoji>();
            entry.SetImg(sticker, Stickers[sticker]);
            EmojiList.Add(entry);
        }
    }

    public void SetScroll() => scrollView.ScrollTo(1, animationduration);

    public void SelectClick(int index)
    {
        foreach (var emoji in EmojiList)
            if (emoji.index == index)
            {
                emoji.Select();
                SelectedIndex = index;
            }
            else
                emoji.DeSelect();
    }

    /// <summary>Sends the sticker chosen and closes; offline it says so and stays open.</summary>
    public void OnSelectEmojiClick()
    {
        if (InternetConnection.IsInternetOff)
        {
            ToastMessageController.THIS?.ShowToastMessage("Please Check Your Internet Connection");
            return;
        }
        CloseClick();
        if (actionToCallOnEmojiSelect is { } receiver)
            receiver(SelectedIndex);
        else
            ChatTeamPanel.THIS?.SelectedEmojiSticker(SelectedIndex);
    }

    protected override void OnCreated() => THIS = this;
}
