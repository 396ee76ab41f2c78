/*
 * Synthesises the music and effects whose names contain a given part and writes each one as a
 * 16-bit stereo WAV file. Run gathers the matching sounds from both banks and hands them to
 * Export, which writes the file and then yields the faults found in the sound. Those faults, or
 * the lack of any match, become the command's report.
 */
using System.CommandLine;

namespace Brisketvale.Dev;

/// <summary>Writes the synthesised sounds as WAV files, so that they can be judged by ear.</summary>
public static class SoundsCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the files go." };
        var name = new Argument<string>("NAME")
        {
            Description = "Only sounds whose name holds this.",
            DefaultValueFactory = _ => "",
        };
        var command = new Command("sounds", "Write the game's sounds as WAV files.") { folder, name };
        command.SetAction(given => Run(given.GetRequiredValue(folder), given.GetValue(name)!));
        return command;
    }

    private static int Run(DirectoryInfo folder, string part)
    {
        Assets.Mount(new FolderAssets(Project.Content));
        try
        {
            List<(Sound Sound, bool IsMusic)> sounds =
            [
                .. from source in new[] { SoundDataSO.MusicFolder, SoundDataSO.EffectsFolder }
                let bank = new SoundBank(source)
                from name in bank.Names
                where name.Contains(part)
                select (bank[name], source == SoundDataSO.MusicFolder),
            ];
            // No match counts as a fault, and returning here, before the folder is created, keeps
            // a mistyped name from leaving an empty directory.
            if (sounds.Count == 0)
                return Work.Report("sounds: 0", [$"No sound's name holds \"{part}\"."]);
            folder.Create();
            return Work.Report(
                $"sounds: {sounds.Count}",
                Work.OnEach("Synthesising", sounds, each => Export(each.Sound, each.IsMusic, folder))
            );
        }
        catch (InvalidDataException fault)
        {
            return Work.Report("sounds: 0", [fault.Message]);
        }
    }

    /// <summary>
    /// The file is written before the sound is checked, so a sound with faults can still be heard.
    /// </summary>
    private static IEnumerable<string> Export(Sound sound, bool isMusic, DirectoryInfo folder)
    {
        WriteWav(Path.Join(folder.FullName, $"{sound.Name}.wav"), sound.Synthesise());
        return SoundFaults.Of(sound, isMusic).Select(fault => $"{sound.Name}: {fault}");
    }

    private static void WriteWav(string path, float[] stereo)
    {
        // The RIFF size leaves out its own eight bytes: 4 for "WAVE", 24 for the format chunk and
        // 8 for the data chunk's head make 36, and the samples are added to that.
        const int HeaderBytes = 36;
        const int FormatBytes = 16;
        // BinaryWriter picks the field's width from the type, so these header fields must stay
        // short; an int would write four bytes and shift all that follows.
        const short Pcm = 1;
        const short Channels = 2;
        const short FrameBytes = Channels * sizeof(short);
        const short Bits = 8 * sizeof(short);

        using var wav = new BinaryWriter(File.Create(path));
        wav.Write("RIFF"u8);
        wav.Write(HeaderBytes + stereo.Length * sizeof(short));
        wav.Write("WAVEfmt "u8);
        wav.Write(FormatBytes);
        wav.Write(Pcm);
        wav.Write(Channels);
        wav.Write(Mixer.SampleRate);
        wav.Write(Mixer.SampleRate * FrameBytes);
        wav.Write(FrameBytes);
        wav.Write(Bits);
        wav.Write("data"u8);
        wav.Write(stereo.Length * sizeof(short));
        // Saturating keeps loud samples from wrapping round: 1.5 becomes 32767, while 0.5 becomes
        // 16383.
        foreach (var sample in stereo)
            wav.Write(short.CreateSaturating(sample * short.MaxValue));
    }
}
