using System.Runtime.CompilerServices;
using Everward.Engine.Assets;
using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Engine.Animation;

/// <summary>
/// A picture's pieces joined into a skeleton. Shared by all who wear the same look, who share its poses too.
/// </summary>
sealed class Figure
{
    /// <summary>The bone that carries every piece without a parent. It turns about the origin and has no picture.</summary>
    const string RootName = "root";
    const int NoParent = -1;
    const int Channels = (int)Channel.Alpha + 1;

    /// <summary>
    /// How many poses a figure keeps: enough for the few moments that a crowd of one kind stands at in one frame, few
    /// enough to be searched through for every drawing.
    /// </summary>
    const int KeptPoses = 8;

    readonly FigurePiece[] pieces;
    readonly int[] parents;
    readonly int[] parentsFirst;
    readonly float[] rest;
    readonly Dictionary<Clip, (Track Track, int Slot)[]> bindings = new(ReferenceEqualityComparer.Instance);
    KeptMoments<Moment, Pose>? poses;

    public Figure(IReadOnlyList<FigurePiece> parts)
    {
        pieces = [.. parts];
        parents = [.. pieces.Select(ParentOf), NoParent];
        parentsFirst = [.. Enumerable.Range(0, Root + 1).OrderBy(Depth)];
        rest = [.. pieces.SelectMany(piece => AtRest(piece.Hidden)), .. AtRest(hidden: false)];
        var shown = pieces.Where(piece => !piece.Hidden || pieces.All(other => other.Hidden));
        Bounds = shown.Select(piece => piece.Picture.Bounds).DefaultIfEmpty().Aggregate(SKRect.Union);
    }

    /// <summary>What the figure covers at rest.</summary>
    public SKRect Bounds { get; }

    int Root => pieces.Length;

    public void Draw(SKCanvas canvas, RigPlayer player, float rasterScale, RigBrush brush)
    {
        var posed = PoseOf(player);
        var (alphas, matrices) = (posed.Alphas, posed.Matrices);
        if (PictureQueue.Current is { } queue && queue.TryPlace(canvas, out var placing))
        {
            // Queued, each piece is placed here rather than through the canvas's own matrix, which would cost several
            // calls into the library for each of a crowd's thousand pieces.
            for (var i = 0; i < pieces.Length; i++)
            {
                var alpha = alphas[i];
                if (alpha <= 0) continue;
                var paint = brush.Queued(alpha, pieces[i].Additive, out var stroke);
                pieces[i].Picture.QueueAtOrigin(
                    queue, placing with { Matrix = PictureQueue.Concat(placing.Matrix, matrices[i]) }, rasterScale, paint, stroke);
            }

            return;
        }

        for (var i = 0; i < pieces.Length; i++)
        {
            var alpha = alphas[i];
            if (alpha <= 0) continue;
            canvas.Save();
            canvas.Concat(in matrices[i]);
            var paint = brush.For(alpha, pieces[i].Additive);
            pieces[i].Picture.DrawAtOrigin(canvas, rasterScale, paint, brush.Covers);
            canvas.Restore();
        }
    }

    /// <summary>
    /// The pose at the player's moment, worked out afresh only when none of the last few drawings of the figure stood at
    /// that moment: a figure held still keeps its pose from frame to frame, and a crowd of one kind whose clips began
    /// together shares one. Each drawing multiplies in its own placement.
    /// </summary>
    internal Pose PoseOf(RigPlayer player)
    {
        var moment = Moment.Of(player);
        poses ??= new(KeptPoses, () => new Pose(Root + 1));
        if (poses.Find(moment) is { } kept) return kept;

        var pose = poses.Room(moment);
        Span<float> values = stackalloc float[rest.Length];
        Blend(player, values);
        Solve(values, pose.Matrices);
        for (var i = 0; i < pieces.Length; i++) pose.Alphas[i] = values[i * Channels + (int)Channel.Alpha];
        return pose;
    }

    /// <summary>A figure's bones placed about its origin, and each piece's opacity with its parents' passed down.</summary>
    internal sealed class Pose(int bones)
    {
        public float[] Alphas { get; } = new float[bones];

        public SKMatrix[] Matrices { get; } = new SKMatrix[bones];
    }

    /// <summary>
    /// All that a pose is worked out from: the clip played and the one blended away from, their times, and how far the
    /// blend has come. Times compare by their bits, so that a pose kept is the pose that would be worked out.
    /// </summary>
    internal readonly struct Moment : IEquatable<Moment>
    {
        readonly Clip? clip;
        readonly Clip? before;
        readonly int time;
        readonly int beforeTime;
        readonly int mix;
        readonly bool loop;
        readonly bool beforeLoop;

        Moment(in Playhead head, in Playhead previous, float mix)
        {
            (clip, time, loop) = (head.Clip, BitConverter.SingleToInt32Bits(head.Time), head.Loop);
            (before, beforeTime, beforeLoop) = (previous.Clip, BitConverter.SingleToInt32Bits(previous.Time), previous.Loop);
            this.mix = BitConverter.SingleToInt32Bits(mix);
        }

        /// <summary>A blend that has come all the way is the clip alone, whatever it came from.</summary>
        public static Moment Of(RigPlayer player) =>
            player.Mix >= 1 ? new(player.Head, default, 1) : new(player.Head, player.Previous, player.Mix);

        public bool Equals(Moment other) =>
            ReferenceEquals(clip, other.clip) && time == other.time && mix == other.mix && loop == other.loop
            && ReferenceEquals(before, other.before) && beforeTime == other.beforeTime && beforeLoop == other.beforeLoop;

        public override bool Equals(object? obj) => obj is Moment other && Equals(other);

        public override int GetHashCode() =>
            HashCode.Combine(clip is null ? 0 : RuntimeHelpers.GetHashCode(clip), time, mix);
    }

    /// <summary>A value for each <see cref="Channel"/>.</summary>
    static float[] AtRest(bool hidden) => [0, 0, 0, 1, 1, 1, hidden ? 0 : 1];

    int ParentOf(FigurePiece piece) => Array.FindIndex(pieces, other => other.Name == piece.Parent) is >= 0 and var i ? i : Root;

    void Blend(RigPlayer player, Span<float> pose)
    {
        Sample(player.Head, pose);
        if (player.Mix >= 1) return;
        Span<float> before = stackalloc float[pose.Length];
        Sample(player.Previous, before);
        for (var i = 0; i < pose.Length; i++) pose[i] = float.Lerp(before[i], pose[i], player.Mix);
    }

    void Sample(Playhead head, Span<float> pose)
    {
        rest.CopyTo(pose);
        if (head.Clip is not { } clip) return;
        if (!bindings.TryGetValue(clip, out var bound)) bindings[clip] = bound = Bind(clip);
        foreach (var (track, slot) in bound) pose[slot] = track.Sample(head.Time, clip.Length, head.Loop);
    }

    (Track, int)[] Bind(Clip clip) =>
    [
        .. from track in clip.Tracks
           from bone in pieces.Select(piece => piece.Name).Append(RootName).Index()
           where bone.Item == track.Piece
           select (track, bone.Index * Channels + (int)track.Channel),
    ];

    /// <summary>Works out where each bone is, and passes opacity down from parents.</summary>
    void Solve(Span<float> pose, Span<SKMatrix> matrices)
    {
        foreach (var bone in parentsFirst)
        {
            var own = pose.Slice(bone * Channels, Channels);
            matrices[bone] = LocalMatrix(own, bone == Root ? SKPoint.Empty : pieces[bone].Pivot);
            if (bone == Root) continue;
            matrices[bone] = matrices[parents[bone]].PreConcat(matrices[bone]);
            own[(int)Channel.Alpha] *= pose[parents[bone] * Channels + (int)Channel.Alpha];
        }
    }

    static SKMatrix LocalMatrix(ReadOnlySpan<float> own, SKPoint pivot)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(own[(int)Channel.Rot]));
        var (sx, sy) = (own[(int)Channel.Scale] * own[(int)Channel.Sx], own[(int)Channel.Scale] * own[(int)Channel.Sy]);
        var (a, b, c, d) = (cos * sx, -sin * sy, sin * sx, cos * sy);
        return new(a, b, pivot.X + own[(int)Channel.X] - a * pivot.X - b * pivot.Y,
            c, d, pivot.Y + own[(int)Channel.Y] - c * pivot.X - d * pivot.Y, 0, 0, 1);
    }

    int Depth(int bone)
    {
        var depth = 0;
        for (var above = parents[bone]; above != NoParent; above = parents[above])
        {
            if (++depth > Root) throw new InvalidDataException($"The piece '{pieces[bone].Name}' hangs from itself.");
        }

        return depth;
    }
}
