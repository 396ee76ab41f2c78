/*
 * Shows the questions of one section as a column of rows, with a single answer label that all the
 * rows share. OnViewSelect takes a section's questions and answers and SetView fits the rows to
 * them. ShowTextField then opens or closes one question, moving the label beneath its row. The
 * open row is kept in currentSelected, which is null while no answer shows.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Outreach;

/// <summary>The questions of one section, of which one at a time shows its answer beneath it.</summary>
public sealed class FAQFieldView : Component
{
    private const float Width = 980;

    public Label headerText = null!;
    public Node content = null!;
    public List<FAQFieldSection> sections { get; } = [];
    public Label textFieldText = null!;

    /// <summary>The arrows of an open question and of a closed one.</summary>
    public Picture arrowUp { get; } = Art.Get("icons/arrow-up");
    public Picture arrowDown { get; } = Art.Get("icons/arrow-down");
    public FAQFieldSection? currentSelected { get; private set; }
    /// <summary>
    /// Parallel lists: the answer to keys[i] is values[i]. They are the section's own lists, not
    /// copies.
    /// </summary>
    public List<string> keys { get; private set; } = [];
    public List<string> values { get; private set; } = [];

    public static FAQFieldView Create()
    {
        var view = new FAQFieldView();
        view.content = Column(10).Named("Questions");
        view.textFieldText = Readout(Style.Small.Left().OfSize(30), Width - 60)
            .Set(label => label.Grows = Axis.Vertical)
            .Named("Answer");
        view.content.Add(view.textFieldText.Node.Hidden());
        Well(Width, 640)
            .With(
                view,
                Readout(Style.Count, Width - 60, 60).Anchored(Anchor.Top, 0, -44).Into(out view.headerText),
                ScrollView.Create(view.content).Node.Sized(Width - 40, 540).Anchored(Anchor.Bottom, 0, 290)
            );
        return view;
    }

    /// <summary>
    /// Clearing the open row matters because rows are reused: with question 2 left open, a tap on
    /// question 2 of the new section would count as a second tap and close it.
    /// </summary>
    public void OnViewSelect(string heading, FAQReader.Dict section)
    {
        // Another section: no question there is open yet.
        currentSelected = null;
        (keys, values) = (section.Key, section.String);
        headerText.Text = Markup.Literal(Tr(heading));
        SetView();
    }

    public void SetView()
    {
        // A question without its answer is left out.
        var count = Math.Min(keys.Count, values.Count);
        // Rows are added but not removed. After a section of five questions, one of three hides
        // rows 3 and 4, and one of seven makes two more.
        while (sections.Count < count)
        {
            var row = FAQFieldSection.Create(this, Width - 60);
            content.Add(row.Node);
            sections.Add(row);
        }
        for (var i = 0; i < sections.Count; i++)
        {
            sections[i].Node.Active = i < count;
            if (i < count)
            {
                sections[i].SetInfo(i, Tr(keys[i]));
                // A reused row may still carry the up arrow from the section before.
                sections[i].UnSelectThis(arrowDown);
            }
        }
        HideTextField();
        Layout.Refresh(content);
    }

    /// <summary>
    /// Needs an index below the number of questions shown. With question 1 open, a tap on 3 closes
    /// 1 and opens 3; a second tap on 3 leaves none open.
    /// </summary>
    public void ShowTextField(int index)
    {
        if (currentSelected is { } open)
        {
            open.UnSelectThis(arrowDown);
            if (open.index == index)
            {
                currentSelected = null;
                HideTextField();
                return;
            }
        }
        currentSelected = sections[index];
        currentSelected.SelectThis(arrowUp);
        SetTextField(index);
    }

    public void SetTextField(int index)
    {
        textFieldText.Node.Hide();
        textFieldText.Text = Markup.Literal(Tr(values[index]));
        // The row's index is read after this move, so it does not depend on which question the
        // label stood beneath before.
        textFieldText.Node.MoveToFront();
        textFieldText.Node.SiblingIndex = sections[index].Node.SiblingIndex + 1;
        textFieldText.Node.Show();
        Layout.Refresh(content);
    }

    public void HideTextField() => textFieldText.Node.Hide();
}
