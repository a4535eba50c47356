using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Orvane.Desktop;

/// <summary>Plays <see cref="Mixer.Main"/> on SDL's audio thread. With no sound card, or no sound system at all, the game is silent.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    static float[] buffer = [];

    readonly SDL_AudioStream* stream;

    SoundDevice(SDL_AudioStream* stream) => this.stream = stream;

    public static SoundDevice? Open()
    {
        QuietAlsa.Apply();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Warning($"The game plays in silence: there is no sound system ({SDL_GetError()}).");
            return null;
        }

        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, IntPtr.Zero);
        if (stream == null)
        {
            Log.Warning($"The game plays in silence: no sound device could be opened ({SDL_GetError()}).");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        SDL_ResumeAudioStreamDevice(stream);
        return new SoundDevice(stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Pull(IntPtr state, SDL_AudioStream* stream, int wanted, int total)
    {
        // Nothing may be thrown back into SDL's thread: a fault here costs one buffer of sound, not the game.
        try
        {
            // Whole pairs of left and right, as the mixer fills them.
            int samples = wanted / sizeof(float) & ~1;
            if (samples <= 0)
                return;
            if (buffer.Length < samples)
                buffer = new float[samples];
            var span = buffer.AsSpan(0, samples);
            if (Mixer.Main is { } mixer)
                mixer.Render(span);
            else
                span.Clear();
            fixed (float* start = buffer)
                SDL_PutAudioStreamData(stream, (IntPtr)start, samples * sizeof(float));
        }
        catch (Exception error)
        {
            Log.Error($"The sound stopped for a moment: {error.Message}");
        }
    }
}
