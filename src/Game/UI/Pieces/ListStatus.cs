using Brisketvale.Game.Core;

namespace Brisketvale.Game.UI;

/// <summary>
/// What a list that loads says while it has no rows to show: its spinner while it waits, then its own sentence when it
/// found none, or that it could not load. A list that could not load waits again at its next showing.
/// </summary>
public sealed class ListStatus(Node spinner, Label notice, string noneSentence)
{
    public const string FailedSentence = "Something Went Wrong! Please Try Again Later!";

    /// <summary>What a screen says when what it lists could not be loaded: offline, that the server is out of reach.</summary>
    public static string UnloadedSentence => InternetConnection.IsInternetOff ? StoreWrites.Unreached : FailedSentence;

    /// <summary>How long a list waits for the store before it says that it could not load.</summary>
    public const float Patience = 10;

    public void Waiting()
    {
        spinner.Show();
        notice.Node.Hide();
    }

    /// <summary>The list holds <paramref name="rows"/> rows: with none, it says so.</summary>
    public void Found(int rows) => Say(noneSentence, rows == 0);

    public void Failed() => Say(FailedSentence, true);

    /// <summary>
    /// Waits behind the spinner until the list has loaded, as long as it is patient, and says that it could not load
    /// when it has not; the list then says what it found.
    /// </summary>
    public IEnumerator<Wait> Await(Func<bool> isLoaded)
    {
        Waiting();
        var until = Time.Scaled + Patience;
        while (!isLoaded() && Time.Scaled < until)
            yield return Wait.NextFrame;
        if (isLoaded())
            spinner.Hide();
        else
            Failed();
    }

    private void Say(string sentence, bool shows)
    {
        spinner.Hide();
        notice.Text = Tr(sentence);
        notice.Node.Active = shows;
    }
}
