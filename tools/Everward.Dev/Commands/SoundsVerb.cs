/*
 * Renders the sounds whose ids begin with the prefix, prints the length, loudness, peak and
 * rendering time of each, and writes it as a 16-bit WAV file named after its id. The levels are
 * taken from the rendered samples before they are reduced to 16 bits.
 */
using System.CommandLine;
using System.Diagnostics;
using Everward.Engine.Audio;
using Everward.Engine.Audio.Synthesis;
using Everward.Model;

namespace Everward.Dev.Commands;

/// <summary>Renders sounds without a game, to be listened to and compared.</summary>
sealed class SoundsVerb : IVerb
{
    readonly Argument<string> output = new("DIR") { Description = "The folder to write." };
    readonly Argument<string> prefix = new("PREFIX") { Description = "The beginning of an id.", DefaultValueFactory = _ => "" };

    public Command Build()
    {
        var command = new Command("sounds", "Writes sounds as WAV files and prints their levels.") { output, prefix };
        command.SetAction(Run);
        return command;
    }

    void Run(ParseResult line)
    {
        var folder = Directory.CreateDirectory(line.GetRequiredValue(output)).FullName;
        var library = SoundLibrary.Load(Path.Combine(ContentFolder.Find(), "sounds"));
        Console.WriteLine("seconds  level   peak     ms  id");
        foreach (var clip in library.All.Where(clip => clip.Id.StartsWith(line.GetValue(prefix) ?? "", StringComparison.Ordinal)))
        {
            var watch = Stopwatch.StartNew();
            var samples = clip.Render();
            // Read right after rendering, so the time includes neither the levels nor the writing.
            var took = watch.ElapsedMilliseconds;
            // Samples of the channels alternate, so each chunk is one moment in time, and its
            // average is the mono value: 0.2 and 0.4 give 0.3. Loudness is taken from this mix,
            // the peak from the single samples.
            float[] mono = [.. samples.Chunk(Mixer.Channels).Select(frame => frame.Average())];
            var (level, peak) = (Decibels(Loudness.Of(mono)), Decibels(samples.Max(MathF.Abs)));
            Console.WriteLine(FormattableString.Invariant($"{clip.Seconds,7:F2} {level,6:F1} {peak,6:F1} {took,6}  {clip.Id}"));
            WriteWave(Path.Combine(folder, clip.Id + ".wav"), samples);
        }
    }

    /// <summary>
    /// Relative to full scale: 1 gives 0, 0.5 gives about -6, and silence gives negative infinity.
    /// </summary>
    static float Decibels(float amplitude) => 20 * MathF.Log10(amplitude);

    /// <summary>
    /// BinaryWriter writes little-endian, as RIFF requires, and picks the width from the argument's
    /// type. The casts to short therefore matter: an int would take four bytes and shift every
    /// field after it.
    /// </summary>
    static void WriteWave(string path, float[] samples)
    {
        const int HeaderBytes = 36, FormatBytes = 16, FrameBytes = Mixer.Channels * sizeof(short);
        const short Pcm = 1, BitsPerSample = 16;

        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // The size counts what follows this field: 36 more bytes of header and then the samples.
        file.Write(HeaderBytes + samples.Length * sizeof(short));
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(Pcm);
        file.Write((short)Mixer.Channels);
        file.Write(Mixer.SampleRate);
        // Bytes per second, then bytes per frame across the channels.
        file.Write(Mixer.SampleRate * FrameBytes);
        file.Write((short)FrameBytes);
        file.Write(BitsPerSample);
        file.Write("data"u8);
        file.Write(samples.Length * sizeof(short));
        // Full scale maps to 32767 and -32767, and fractions are cut off: 0.5 becomes 16383.
        foreach (var sample in samples) file.Write((short)(sample * short.MaxValue));
    }
}
