namespace Brisketvale.Dev;

/// <summary>Hearing what the game plays. The verbs run inside the game.</summary>
public static class SoundVerbs
{
    extension(HeadlessGame game)
    {
        /// <summary>
        /// What the mixer gave out, as a device hears it step by step, over the first seconds of play of a level that
        /// the solver plays at a person's pace; only the level's start is left out.
        /// </summary>
        public float[] ListenToPlay(int level, double seconds)
        {
            var mixer = Phone.App.Stage.Mixer;
            var step = new float[2 * Mixer.SampleRate / Time.StepsPerSecond];
            var heard = new List<float>();
            Phone.AroundStep = next =>
            {
                next();
                if (
                    !LevelVerbs.Level.Exists()
                    || !LevelVerbs.Level.isGameStarted
                    || heard.Count >= 2 * seconds * Mixer.SampleRate
                )
                    return;
                mixer.Capture(step);
                heard.AddRange(step);
            };
            try
            {
                game.Solve(level, 1, config => config, isHuman: true);
            }
            finally
            {
                Phone.AroundStep = null;
            }
            return [.. heard];
        }
    }
}
