using static Brisketvale.Dev.SeasonPassVerbs;

namespace Brisketvale.Tests;

public class SeasonPassTests
{
    [Fact]
    public void Smoke() =>
        InGame(
            Saves.OnMap(10),
            game =>
            {
                game.SettleOnMap();
                var c = SeasonPassButtonHolder.instance?.eventTimer;
                if (Pass.currentSeasonPassState == SeasonPassState.NONE) throw new Exception($"{SeasonPassControllerHandler.Instance is null} {c is null} {string.Join(";", EventCalendar.Entries.Select(e => e.EventName))} {SeasonPassButtonHolder.instance is null} {c?.IsEventIsActive} {c?.IsEventIsUnlocked} {c?.EndDateTime} {c?.UnlockedAt} {Pass.currentSeasonPassState} {Pass.seasonPassData.seasonPassEndTime} {SeasonPassButtonHolder.instance?.Node.Active}");
                game.OpenPass().Sees("Vodu Dedi").Sees("0/3");
                System.IO.File.WriteAllBytes("/tmp/pass-smoke.png", game.Screenshot());
            }
        );
}
