namespace Brisketvale.Dev;

public sealed partial class HeadlessGame
{
    public string[] Texts => Get(Sight.Texts);

    /// <summary>A label on the screen reads exactly so, now.</summary>
    public HeadlessGame Sees(string text) => Expect(() => Sight.Shows(text), $"\"{text}\" is not on the screen");

    public HeadlessGame DoesNotSee(string text) => Expect(() => !Sight.Shows(text), $"\"{text}\" is on the screen");

    public HeadlessGame UntilSees(string text, double seconds = Patience) =>
        Until(() => Sight.Shows(text), seconds, $"\"{text}\"");

    /// <summary>The sound was played since it was last asked about.</summary>
    public HeadlessGame Heard(AudioClipType sound) =>
        Expect(() => Phone.Heard.RemoveAll(name => name == sound.ToString()) > 0, $"{sound.ToString()} was not played");

    /// <summary>The screen as a PNG.</summary>
    public byte[] Screenshot() => Get(() => Snapshot.Png(Screen.Size, Phone.App.Stage.Draw));

    private HeadlessGame Expect(Func<bool> holds, string otherwise) =>
        Get(holds) ? this : throw new PlayException($"{otherwise}. {Get(Sight.Describe)}");
}
