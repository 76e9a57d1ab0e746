using Everward.Engine.Assets;
using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Engine.Animation;

/// <summary>
/// A spray of small pictures within a clip. Where each one is follows from the clip's time alone, so particles cost nothing
/// while undrawn and never touch the game's random source.
/// </summary>
sealed class Emitter(RigLine line)
{
    const float FadeInShare = 0.1f;
    const float FadeOutShare = 0.4f;
    const float ShortestLifeShare = 0.7f;
    const float SmallestSizeShare = 0.6f;

    readonly int count = (int)line.Number("count", 8);
    readonly float start = line.Number("start");
    readonly float? span = line.Text("span") is null ? null : line.Number("span");
    readonly float life = line.Number("life", 0.5f);
    readonly (float X, float Y) origin = line.Pair("at");
    readonly (float X, float Y) area = line.Pair("area");
    readonly (float From, float To) angle = line.Pair("angle", 0, 360);
    readonly (float From, float To) speed = line.Pair("speed");
    readonly (float Born, float Dying) size = line.Pair("size", 1, 1);
    readonly float gravity = line.Number("gravity");
    readonly float spin = line.Number("spin");
    readonly bool slows = line.Has("slow");
    readonly bool aligned = line.Has("align");
    readonly int salt = (int)line.Number("seed");

    enum Trait { Angle, Speed, Life, Size, Spin, X, Y, Count }

    public string Picture { get; } = line.Word(1);

    public string? Palette { get; } = line.Text("palette");

    public bool Additive { get; } = line.Has("add");

    public void Draw(SKCanvas canvas, Picture picture, in Playhead head, float rasterScale, RigBrush brush)
    {
        var length = head.Clip!.Length;
        var spread = span ?? (head.Loop ? length : 0);
        var queue = PictureQueue.Current;
        var placing = default(PictureQueue.Placing);
        if (queue is not null && !queue.TryPlace(canvas, out placing)) queue = null;
        for (var i = 0; i < count; i++)
        {
            var age = head.Time - start - spread * i / count;
            if (age < 0 && head.Loop) age += length;
            var progress = age / (life * float.Lerp(ShortestLifeShare, 1, Chance(i, Trait.Life)));
            if (progress is < 0 or >= 1) continue;
            if (queue is not null)
            {
                // Placed here rather than through the canvas, as a figure's pieces are.
                var faded = MathF.Min(1, MathF.Min(progress / FadeInShare, (1 - progress) / FadeOutShare));
                var queued = brush.Queued(faded, Additive, out var stroke);
                picture.QueueAtOrigin(
                    queue, placing with { Matrix = PictureQueue.Concat(placing.Matrix, Placement(i, age, progress)) },
                    rasterScale * MathF.Max(size.Born, size.Dying), queued, stroke);
                continue;
            }

            canvas.Save();
            canvas.Concat(Placement(i, age, progress));
            var alpha = MathF.Min(1, MathF.Min(progress / FadeInShare, (1 - progress) / FadeOutShare));
            var paint = brush.For(alpha, Additive);
            picture.DrawAtOrigin(canvas, rasterScale * MathF.Max(size.Born, size.Dying), paint, brush.Covers);
            canvas.Restore();
        }
    }

    SKMatrix Placement(int i, float age, float progress)
    {
        var heading = float.Lerp(angle.From, angle.To, Chance(i, Trait.Angle));
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(heading));
        var distance = float.Lerp(speed.From, speed.To, Chance(i, Trait.Speed)) * age * (slows ? 1 - progress / 2 : 1);
        var x = origin.X + area.X * Signed(i, Trait.X) + cos * distance;
        var y = origin.Y + area.Y * Signed(i, Trait.Y) + sin * distance + gravity * age * age / 2;
        var scale = float.Lerp(size.Born, size.Dying, progress) * float.Lerp(SmallestSizeShare, 1, Chance(i, Trait.Size));
        var turn = aligned ? heading : spin * Signed(i, Trait.Spin) * (age + 1);
        return SKMatrix.CreateScaleTranslation(scale, scale, x, y).PreConcat(SKMatrix.CreateRotationDegrees(turn));
    }

    float Signed(int particle, Trait trait) => Chance(particle, trait) * 2 - 1;

    /// <summary>A fixed, well-scattered number from 0 to 1 for each trait of each particle.</summary>
    float Chance(int particle, Trait trait)
    {
        var bits = (uint)((particle + count * (salt + 1)) * (int)Trait.Count + (int)trait) * 0x9E3779B1;
        bits = (bits ^ (bits >> 16)) * 0x85EBCA6B;
        bits = (bits ^ (bits >> 13)) * 0xC2B2AE35;
        return (bits ^ (bits >> 16)) / (float)uint.MaxValue;
    }
}
