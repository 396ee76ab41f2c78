/*
 * Opens the default playback device and feeds it what the mixer renders. SDL calls the static Feed
 * whenever the stream wants more, handing back the handle made in the constructor, which is how
 * Feed finds its mixer. That handle must therefore outlive the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brisketvale.Desktop;

/// <summary>The audio device, pulling from the mixer on its own thread. Without a device the game is silent.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int Channels = 2;
    private const int SamplesPerChunk = 1024;

    private readonly SDL_AudioStream* stream;
    private GCHandle<Mixer> mixer;

    public Speaker(Mixer mixer)
    {
        this.mixer = new(mixer);
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Channels,
            freq = Mixer.SampleRate,
        };
        var state = GCHandle<Mixer>.ToIntPtr(this.mixer);
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, state);
        if (stream is null)
            Log.Warning($"Playing without sound: {SDL_GetError()}");
        // SDL opens the device paused, so no sound is asked for until this resumes it.
        SetPaused(false);
    }

    public void SetPaused(bool isPaused)
    {
        if (stream is not null)
            _ = isPaused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // Destroying the stream ends the calls to Feed, and only then may the handle they read be
        // freed.
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint state, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var chunk = stackalloc float[SamplesPerChunk];
        // Rendering goes chunk by chunk to fit the fixed stack buffer. A request for 9600 bytes is
        // 1200 frames of 8 bytes, rendered as 1024, 1024 and 352 samples.
        for (var frames = bytesWanted / (Channels * sizeof(float)); frames > 0; frames -= SamplesPerChunk / Channels)
        {
            var samples = Math.Min(frames * Channels, SamplesPerChunk);
            GCHandle<Mixer>.FromIntPtr(state).Target.Render(new(chunk, samples));
            SDL_PutAudioStreamData(stream, (nint)chunk, samples * sizeof(float));
        }
    }
}
