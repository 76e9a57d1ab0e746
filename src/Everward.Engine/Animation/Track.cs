namespace Everward.Engine.Animation;

/// <summary>What a track changes. Offsets are design pixels with y down, turns are clockwise degrees.</summary>
enum Channel { X, Y, Rot, Scale, Sx, Sy, Alpha }

enum Easing { Smooth, Linear, In, Out, Step }

/// <summary>The keys of one channel of one piece.</summary>
/// <param name="Times">Seconds of each value, or null when the values are spread evenly over the clip.</param>
/// <param name="Lag">Seconds by which the track trails the clip, for hair and cloth.</param>
sealed record Track(string Piece, Channel Channel, Easing Easing, float[]? Times, float[] Values, float Lag)
{
    public float Sample(float time, float length, bool loop)
    {
        time -= Lag;
        if (time < 0 && loop) time += length;
        var next = 0;
        while (next < Values.Length && TimeOf(next, length) <= time) next++;
        if (next == 0) return Values[0];
        if (next == Values.Length) return Values[^1];
        var from = TimeOf(next - 1, length);
        return float.Lerp(Values[next - 1], Values[next], Ease((time - from) / (TimeOf(next, length) - from)));
    }

    float TimeOf(int key, float length) => Times?[key] ?? length * key / Math.Max(1, Values.Length - 1);

    float Ease(float t) => Easing switch
    {
        Easing.Smooth => t * t * (3 - 2 * t),
        Easing.In => t * t,
        Easing.Out => t * (2 - t),
        Easing.Step => 0,
        _ => t,
    };
}
