using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Bixie.Desktop.Windowing;

/// <summary>Plays the mix on the default sound device. Without one the game runs just the same, silently.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int FramesPerBuffer = 512;

    /// <summary>Finding a device can take longer than the first picture may.</summary>
    private readonly Task<nint> stream = Task.Run(Open);

    public void Dispose() => SDL_DestroyAudioStream((SDL_AudioStream*)stream.Result);

    private static nint Open()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{FramesPerBuffer}");
        // Asked for a sound card where there is none, ALSA fills the console with complaints. A sound server may still be there.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var opened = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Refill, 0)
            : null;
        if (opened is null || !SDL_ResumeAudioStreamDevice(opened))
            Log.Warning($"No sound device, so the game is silent: {SDL_GetError()}");
        return (nint)opened;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Refill(nint unused, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int FrameBytes = Mixer.Channels * sizeof(float);
        var buffer = stackalloc float[FramesPerBuffer * Mixer.Channels];
        for (var wanted = (bytesWanted + FrameBytes - 1) / FrameBytes; wanted > 0; wanted -= FramesPerBuffer)
        {
            var frames = Math.Min(wanted, FramesPerBuffer);
            Mixer.Fill(new(buffer, frames * Mixer.Channels));
            SDL_PutAudioStreamData(stream, (nint)buffer, frames * FrameBytes);
        }
    }
}
