namespace Everward.Engine.Audio;

/// <summary>A sound or a piece of music. Its length is known without its samples, so silent runs never make them.</summary>
/// <param name="Category">The group whose volume applies, one of <see cref="SoundCategory"/>.</param>
/// <param name="Render">
/// Makes the samples: interleaved stereo at <see cref="Mixer.SampleRate"/>. Called at most once, on a worker thread.
/// </param>
public sealed record SoundClip(string Id, string Category, double Seconds, bool Loops, Func<float[]> Render);

public static class SoundCategory
{
    public const string Music = "Music";
    public const string Effect = "Effect";
    public const string Voice = "Voice";
    public const string IngameVoice = "IngameVoice";
}
