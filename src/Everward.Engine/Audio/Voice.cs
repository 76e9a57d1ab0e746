using System.Numerics;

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
        var frame = (int)TakeDelay(frames);
        // A stop asked while a chunk is being mixed fades from the next one, some 23 ms later at most.
        if (stopped) FadeOut(output, source, frame, frames, categoryVolume);
        else AddWhole(output, source, frame, frames, volume * categoryVolume * fadeLeft / FadeFrames);
    }

    /// <summary>
    /// The voice at its full gain, which stays the same over the chunk: the samples are added in runs up to the end of
    /// the sound, where it either loops or ends, so that the mixer's thread does little more than add.
    /// </summary>
    void AddWhole(Span<float> output, Pcm source, int frame, int frames, float gain)
    {
        var steps = source.Steps;
        var step = source.Step;
        // A sound whose samples fall short of its length is silent where they are missing.
        var stored = steps.Length / Mixer.Channels;
        while (frame < frames)
        {
            if (position >= length)
            {
                if (!loops) return;
                position %= length;
            }

            var run = (int)Math.Min(frames - frame, length - position);
            var heard = (int)Math.Clamp(stored - position, 0, run);
            Add(steps.Slice((int)position * Mixer.Channels, heard * Mixer.Channels),
                output.Slice(frame * Mixer.Channels, heard * Mixer.Channels), step, gain);
            frame += run;
            position += run;
        }
    }

    /// <summary>
    /// Adds the samples times their step and the gain, several at a time where the processor can: each sum is worked
    /// out in the same order and precision as one at a time, so the result is the same to the bit.
    /// </summary>
    static void Add(ReadOnlySpan<short> from, Span<float> into, float step, float gain)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var (steps, gains) = (new Vector<float>(step), new Vector<float>(gain));
            for (; i + Vector<short>.Count <= from.Length; i += Vector<short>.Count)
            {
                Vector.Widen(new Vector<short>(from[i..]), out var low, out var high);
                var lower = into.Slice(i, Vector<float>.Count);
                var upper = into.Slice(i + Vector<float>.Count, Vector<float>.Count);
                (new Vector<float>(lower) + Vector.ConvertToSingle(low) * steps * gains).CopyTo(lower);
                (new Vector<float>(upper) + Vector.ConvertToSingle(high) * steps * gains).CopyTo(upper);
            }
        }

        for (; i < from.Length; i++) into[i] += from[i] * step * gain;
    }

    /// <summary>The voice's last samples after a stop, each a little quieter than the one before.</summary>
    void FadeOut(Span<float> output, Pcm source, int frame, int frames, float categoryVolume)
    {
        for (; frame < frames && fadeLeft > 0; frame++, position++)
        {
            if (position >= length)
            {
                if (!loops) return;
                position %= length;
            }

            fadeLeft--;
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
