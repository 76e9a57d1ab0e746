namespace Everward.Engine.Audio;

/// <summary>One playing copy of a sound.</summary>
public sealed class Voice
{
    const int FadeFrames = Mixer.SampleRate / 50;

    readonly Task<Pcm>? samples;
    readonly float volume;
    readonly bool loops;
    readonly long length;
    long delay;
    long position;
    int fadeLeft = FadeFrames;
    volatile bool stopped;

    internal Voice(SoundClip sound, Task<Pcm>? samples, float volume, double delay, double start, bool loops)
    {
        Clip = sound;
        this.samples = samples;
        this.volume = volume;
        this.loops = loops;
        this.delay = Mixer.Frames(delay);
        length = Math.Max(1, Mixer.Frames(sound.Seconds));
        position = Mixer.Frames(start);
    }

    public SoundClip Clip { get; }

    public bool IsPlaying => !stopped && !HasEnded;

    internal bool IsPaused { get; set; }

    internal bool HasEnded => (!loops && position >= length) || fadeLeft == 0 || samples is { IsFaulted: true };

    /// <summary>Ends the sound with a very short fade, which avoids a click.</summary>
    public void Stop() => stopped = true;

    internal void Skip(long frames)
    {
        if (stopped) fadeLeft = 0;
        else if (!IsPaused) position += frames - TakeDelay(frames);
    }

    internal void AddTo(Span<float> output, float categoryVolume)
    {
        if (IsPaused || samples is not { IsCompletedSuccessfully: true })
        {
            if (stopped) fadeLeft = 0;
            return;
        }

        var source = samples.Result;
        var frames = output.Length / Mixer.Channels;
        if (stopped && delay > 0) fadeLeft = 0;
        for (var frame = (int)TakeDelay(frames); frame < frames && fadeLeft > 0; frame++, position++)
        {
            if (position >= length)
            {
                if (!loops) return;
                position %= length;
            }

            if (stopped) fadeLeft--;
            var gain = volume * categoryVolume * fadeLeft / FadeFrames;
            var at = position * Mixer.Channels;
            if (at + 1 >= source.Length) continue;
            output[frame * Mixer.Channels] += source[(int)at] * gain;
            output[frame * Mixer.Channels + 1] += source[(int)at + 1] * gain;
        }
    }

    long TakeDelay(long frames)
    {
        var taken = Math.Min(delay, frames);
        delay -= taken;
        return taken;
    }
}
