namespace Brisketvale.Dev;

/// <summary>
/// How loud the game is in play: the integrated loudness of a minute of play at a person's pace, as the device
/// would have been given it, on levels of the first trucks.
/// </summary>
public sealed class SoundBench : IBench
{
    private static readonly int[] levels = [5, 15, 45, 70];
    private static readonly double Seconds = BenchCommand.Scaled(60, 10);

    public IEnumerable<(string Name, string Value)> Figures()
    {
        foreach (var level in BenchCommand.Scaled(levels, levels[..1]))
        {
            var heard = Array.Empty<float>();
            HeadlessGame.Play(
                LevelVerbs.Before(level),
                game => heard = game.Get(() => game.ListenToPlay(level, Seconds))
            );
            yield return (
                $"play, level {level}",
                $"{Levels.Integrated(heard):0.0} LUFS over {heard.Length / 2.0 / Mixer.SampleRate:0} s, "
                    + $"peak {Levels.Peak(heard):0.0} dB"
            );
        }
    }
}
