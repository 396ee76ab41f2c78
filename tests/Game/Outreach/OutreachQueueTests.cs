/*
 * Covers the update panel's place in the popup queue and the FAQ screen as reached from the
 * settings. The update tests set the installed version before the start and compare it with the
 * version stored under lastUpdateVersion. The FAQ tests press questions on the live screen and
 * read the result through the helpers at the end, which look at the field view's rows, arrows and
 * single answer block. Those helpers go through FAQPanelController.instance, so the FAQ has to be
 * open before they are called.
 */
namespace Brisketvale.Tests;

public class OutreachQueueTests
{
    [Fact]
    public void After_an_update_the_update_panel_opens_first_and_its_close_opens_the_next() =>
        InGame(
            Saves
                .OnMap(6)
                .Before(() => Phone.Platform.Device.AppVersion = "1.5")
                .With(() => SPrefs.SetString(DBKeys.lastUpdateVersion, "1.4")),
            game =>
            {
                game.AwaitMap().UntilSees("Update Rewards").Sees("Claim");
                // The entry is still at the head of the queue while its panel is open; that is
                // what keeps the level panel from opening until the close.
                Assert.IsType<UpdateCheckFirst>(UiPanelOpener.Instance!.Queued[0]);
                Assert.False(NewLevelPanel.instance!.PopAnimInstance.isPopupOn);
                game.Tap("Close").Wait(1.5).DoesNotSee("Update Rewards");
                Assert.True(NewLevelPanel.instance.PopAnimInstance.isPopupOn);
            }
        );

    [Fact]
    public void A_first_ever_start_writes_the_installed_version_and_opens_no_update() =>
        InGame(
            Saves.OnMap(6).Before(() => Phone.Platform.Device.AppVersion = "1.5"),
            game =>
            {
                // Confirms the starting point: with the key already present this would be an
                // ordinary start, and the write checked at the end would prove nothing.
                Assert.False(SPrefs.HasKey(DBKeys.lastUpdateVersion));
                var seen = new HashSet<string>();
                game.AwaitMap();
                // Texts are gathered every 0.1 s, for at most 4 s, so that an update panel that
                // opened and closed before the level panel is caught too. Looking only at the end
                // would miss it.
                for (var step = 0; step < 40 && !NewLevelPanel.instance!.PopAnimInstance.isPopupOn; step++)
                    seen.UnionWith(game.Wait(0.1).Texts);
                Assert.True(NewLevelPanel.instance!.PopAnimInstance.isPopupOn);
                Assert.DoesNotContain("Update Rewards", seen);
                Assert.DoesNotContain("New Version", seen);
                Assert.Equal("1.5", SPrefs.GetString(DBKeys.lastUpdateVersion));
            }
        );

    [Fact]
    public void The_faq_opens_on_its_first_section_and_one_answer_at_a_time_opens_beneath_its_question() =>
        InGame(
            Saves.OnMap(6),
            game =>
            {
                const string Serve = "How do I serve a customer?";
                const string Burn = "Why did my food burn?";
                game.SettleOnMap().Tap("SettingsButton").Wait(0.7).Tap("FAQ").Wait(1);
                game.Sees(Serve).DoesNotSee("How do I get more lives?");
                game.Click(Serve).Wait(0.3).Sees(Answer(Serve));
                // One answer block serves all the questions and is moved among the rows, so the
                // open answer is recognised by its sibling index being one more than its
                // question's.
                Assert.Equal(Row(Serve) + 1, AnswerRow());
                Assert.Equal([Serve], UpArrows());
                game.Click(Burn).Wait(0.3).Sees(Answer(Burn)).DoesNotSee(Answer(Serve));
                Assert.Equal(Row(Burn) + 1, AnswerRow());
                Assert.Equal([Burn], UpArrows());
                // Pressing the open question again closes it, which leaves no arrow up.
                game.Click(Burn).Wait(0.3).DoesNotSee(Answer(Burn));
                Assert.Empty(UpArrows());

                // Open one here, change section, and the first press there opens its answer.
                game.Click(Serve).Wait(0.3).Click("Section2").Wait(0.5).Sees("How do I get more lives?");
                game.Click("How do I get more lives?").Wait(0.3).Sees(Answer("How do I get more lives?"));
            }
        );

    [Theory]
    [InlineData("fr", "Pièces et diamants", "Comment servir un client ?", "Touche les ingrédients pour les cuire")]
    [InlineData("gr", "Münzen und Diamanten", "Wie bediene ich einen Gast?", "Tippe die Zutaten an, um sie zu kochen")]
    public void The_faq_s_headings_questions_and_answers_show_in_the_player_s_language(
        string code,
        string heading,
        string question,
        string answer
    ) =>
        InGame(
            Saves.OnMap(6).InLanguage(code),
            game =>
            {
                game.SettleOnMap().Tap("SettingsButton").Wait(0.7).Tap("FAQ").Wait(1);
                game.Sees(heading).Click(question).Wait(0.3);
                // Only the opening words are given in the test data, and Plain takes out the
                // markup, so the check holds however the answer is styled or continued.
                Assert.StartsWith(answer, TextBlock.Plain(Questions.textFieldText.Text));
            }
        );

    private static FAQFieldView Questions => FAQPanelController.instance!.fAQFieldView;

    /// <summary>
    /// The view's keys and values run in parallel, so a question's index finds its answer. The
    /// question must be among the keys at the time of the call: IndexOf gives -1 for any other, and
    /// the indexer then throws.
    /// </summary>
    private static string Answer(string question)
    {
        var view = Questions;
        return view.values[view.keys.IndexOf(question)];
    }

    /// <summary>
    /// Inactive rows are skipped, as they may still hold a name. Single fails the test if the
    /// question is shown twice or not at all.
    /// </summary>
    private static int Row(string question) =>
        Questions.sections.Single(row => row.Node.Active && row.Node.Name == question).Node.SiblingIndex;

    // The questions drawn open; every other shown one points down.
    private static string[] UpArrows()
    {
        // The arrows of the shown rows are checked first to be one of the two known pictures, so
        // an empty result really means that every shown question points down.
        var shown = Questions.sections.Where(row => row.Node.Active).ToArray();
        Assert.All(
            shown,
            row => Assert.Contains(row.arrowImage.Picture, new[] { Questions.arrowUp, Questions.arrowDown })
        );
        return [.. shown.Where(row => row.arrowImage.Picture == Questions.arrowUp).Select(row => row.Node.Name)];
    }

    private static int AnswerRow() => Questions.textFieldText.Node.SiblingIndex;
}
