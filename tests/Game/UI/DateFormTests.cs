using System.Text.RegularExpressions;

namespace Brisketvale.Tests;

public class DateFormTests
{
    // The profile card's first day and a life's day in the mailbox (the first of 29 December 2025), in each
    // language's own form, whatever the machine's region.
    [Theory]
    [InlineData("en", @"\d\d/\d\d/\d{4}", "29/12/2025")]
    [InlineData("fr", @"\d\d/\d\d/\d{4}", "29/12/2025")]
    [InlineData("gr", @"\d\d\.\d\d\.\d{4}", "29.12.2025")]
    public void Dates_read_as_the_player_s_language_writes_them(string code, string day, string mailed)
    {
        string[] Seen(IShots feature, string name)
        {
            var shot = feature.Shots.Single(shot => shot.Name == name);
            string[] texts = [];
            Play(
                shot.Save.InLanguage(code),
                game =>
                {
                    shot.Script(game);
                    texts = game.Get(Sight.Texts);
                }
            );
            return texts;
        }
        Assert.Contains(Seen(new ProfileCardShots(), "profile-card-own"), text => Regex.IsMatch(text, $"^{day}$"));
        Assert.Contains(mailed, Seen(new MailboxShots(), "mailbox"));
    }
}
