namespace Everward.Engine.Audio.Synthesis;

/// <summary>A value that moves as a note plays. Progress runs from 0 to 1.</summary>
readonly record struct Sweep(float From, float To)
{
    public float Linear(float progress) => float.Lerp(From, To, progress);

    /// <summary>Moves by equal ratios, which is how the ear measures frequency.</summary>
    public float Geometric(float progress) => From * MathF.Pow(To / From, progress);
}
