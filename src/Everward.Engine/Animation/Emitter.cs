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

    /// <summary>How many sprays an emitter keeps, for the few moments that its rigs stand at in one frame.</summary>
    const int KeptSprays = 8;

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
    KeptMoments<(int Time, bool Loop, int Length), Spray>? sprays;

    enum Trait { Angle, Speed, Life, Size, Spin, X, Y, Count }

    public string Picture { get; } = line.Word(1);

    public string? Palette { get; } = line.Text("palette");

    public bool Additive { get; } = line.Has("add");

    /// <summary>Where the picture was last found, since a library keeps each picture it has found for good.</summary>
    (ArtLibrary Art, string? Palette, Picture Picture)? found;

    /// <summary>The picture of each particle in a library, with a palette over its own; looked up once for both.</summary>
    public Picture? PictureIn(ArtLibrary art, string? palette)
    {
        if (found is var (knownArt, knownPalette, picture) && knownArt == art && knownPalette == palette) return picture;
        if (art.Find(Picture, Palette ?? palette) is not { } shown) return null;
        found = (art, palette, shown);
        return shown;
    }

    public void Draw(SKCanvas canvas, Picture picture, in Playhead head, float rasterScale, RigBrush brush)
    {
        var spray = SprayAt(head);
        var queue = PictureQueue.Current;
        var placing = default(PictureQueue.Placing);
        if (queue is not null && !queue.TryPlace(canvas, out placing)) queue = null;
        var scale = rasterScale * MathF.Max(size.Born, size.Dying);
        for (var i = 0; i < spray.Shown; i++)
        {
            if (queue is not null)
            {
                // Placed here rather than through the canvas, as a figure's pieces are.
                var queued = brush.Queued(spray.Fades[i], Additive, out var stroke);
                picture.QueueAtOrigin(
                    queue, placing with { Matrix = PictureQueue.Concat(placing.Matrix, spray.Placements[i]) }, scale, queued, stroke);
                continue;
            }

            canvas.Save();
            canvas.Concat(in spray.Placements[i]);
            var paint = brush.For(spray.Fades[i], Additive);
            picture.DrawAtOrigin(canvas, scale, paint, brush.Covers);
            canvas.Restore();
        }
    }

    /// <summary>
    /// Where the particles in the air stand at the playhead's moment, and how faded each is: worked out afresh only when
    /// none of the last few sprays stood at that moment, so that sparks of one kind that began together share one.
    /// </summary>
    internal Spray SprayAt(in Playhead head)
    {
        var length = head.Clip!.Length;
        var moment = (BitConverter.SingleToInt32Bits(head.Time), head.Loop, BitConverter.SingleToInt32Bits(length));
        sprays ??= new(KeptSprays, () => new Spray(count));
        if (sprays.Find(moment) is { } kept) return kept;

        var spray = sprays.Room(moment);
        var spread = span ?? (head.Loop ? length : 0);
        spray.Shown = 0;
        for (var i = 0; i < count; i++)
        {
            var age = head.Time - start - spread * i / count;
            if (age < 0 && head.Loop) age += length;
            var progress = age / (life * float.Lerp(ShortestLifeShare, 1, Chance(i, Trait.Life)));
            if (progress is < 0 or >= 1) continue;
            spray.Fades[spray.Shown] = MathF.Min(1, MathF.Min(progress / FadeInShare, (1 - progress) / FadeOutShare));
            spray.Placements[spray.Shown++] = Placement(i, age, progress);
        }

        return spray;
    }

    /// <summary>The particles in the air at one moment, in the order they are drawn.</summary>
    internal sealed class Spray(int count)
    {
        public SKMatrix[] Placements { get; } = new SKMatrix[count];

        public float[] Fades { get; } = new float[count];

        public int Shown { get; set; }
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
