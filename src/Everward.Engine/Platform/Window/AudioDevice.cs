using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Everward.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Everward.Engine.Platform.Window;

/// <summary>Feeds a mixer to the system's default output, and follows when the default changes.</summary>
sealed unsafe class AudioDevice : IDisposable
{
    const int ChunkSamples = 1024 * Mixer.Channels;

    readonly Mixer mixer;
    readonly bool hasDriver = StartDriver();
    GCHandle handle;
    SDL_AudioStream* stream;

    public AudioDevice(Mixer mixer)
    {
        this.mixer = mixer;
        handle = GCHandle.Alloc(mixer);
        Open();
    }

    /// <summary>A game that started without any output picks up the first one that is plugged in.</summary>
    public void OnDeviceAdded()
    {
        if (stream is not null) return;
        Open();
        if (stream is not null) mixer.NotifyDeviceChanged();
    }

    public void Dispose()
    {
        if (stream is not null) SDL_DestroyAudioStream(stream);
        mixer.HasOutput = false;
        handle.Free();
    }

    static bool StartDriver()
    {
        // Without a sound card, ALSA would only fill the terminal with complaints; a sound server may still be there.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd")) SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    void Open()
    {
        if (!hasDriver) return;
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, GCHandle.ToIntPtr(handle));
        mixer.HasOutput = stream is not null && SDL_ResumeAudioStreamDevice(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(nint userData, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(userData).Target!;
        var chunk = stackalloc float[ChunkSamples];
        for (var left = wantedBytes / sizeof(float); left > 0; left -= ChunkSamples)
        {
            var count = Math.Min(left, ChunkSamples);
            mixer.Mix(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
