namespace Brisketvale.Dev;

/// <summary>The tester's way into the hidden panel. The verbs run inside the game.</summary>
public static class TesterVerbs
{
    extension(HeadlessGame game)
    {
        /// <summary>Taps the corners in the secret order, opens the panel and gives the passcode.</summary>
        public HeadlessGame UnlockTesterPanel() =>
            game.TapCorners()
                .Tap("MyToggle")
                .Wait(0.5)
                .Fill("Passcode", $"{game.Get(() => Services.Settings.Tester.Passcode)}")
                .Click("Apply")
                .Until(() => TestModule.IsPassCodeVerified, seconds: 1);

        /// <summary>Taps the hidden corners in the secret order, which shows the panel's switch.</summary>
        public HeadlessGame TapCorners()
        {
            foreach (var corner in game.Get(() => Services.Settings.Tester.TapCode))
                game.Click($"Corner{corner}");
            return game;
        }

        /// <summary>Types into the panel's field of that caption, in place of what it held.</summary>
        public HeadlessGame Fill(string caption, string text) =>
            game.Click($"{caption} field")
                .Run(() => Scenes.Find($"{caption} field")!.Require<TextField>().Text = "")
                .Type(text)
                .Frames(2);
    }
}
