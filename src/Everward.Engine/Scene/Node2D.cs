using System.Numerics;
using SkiaSharp;

namespace Everward.Engine.Scene;

/// <summary>
/// A node with a place in the world: units, y up, degrees counter-clockwise. It is drawn by <see cref="Layer"/>, then
/// from the far (high) end of the ground to the near one, then by <see cref="Order"/>, then in tree order.
/// </summary>
public class Node2D : Node
{
    /// <summary>Art is drawn for a 1920-pixel screen that shows 13.5 units.</summary>
    public const float PixelsPerUnit = 1920 / 13.5f;

    public Vector2 Position { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    public float Rotation { get; set; }

    /// <summary>Whether this node and its descendants are drawn. They run and fire their events either way.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Higher layers cover lower ones. Null takes the parent's.</summary>
    public int? Layer { get; set; }

    public int Order { get; set; }

    /// <summary>Sorts this node and its descendants, as one, by where it stands.</summary>
    public bool SortByY { get; set; }

    public Vector2 WorldPosition
    {
        get => Vector2.Transform(Position, ParentMatrix);
        set => Position = Matrix3x2.Invert(ParentMatrix, out var toLocal) ? Vector2.Transform(value, toLocal) : value;
    }

    /// <summary>The product of the scales from the root down.</summary>
    public Vector2 WorldScale => Scale * (Parent2D?.WorldScale ?? Vector2.One);

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = Position;
            return matrix;
        }
    }

    public Matrix3x2 WorldMatrix => LocalMatrix * ParentMatrix;

    Node2D? Parent2D => Parent?.Closest<Node2D>();

    Matrix3x2 ParentMatrix => Parent2D?.WorldMatrix ?? Matrix3x2.Identity;

    bool? drawsOnlyPictures;

    /// <summary>Paints the node in art space: origin at the node, y down, <see cref="PixelsPerUnit"/> to the unit.</summary>
    public virtual void Draw(SKCanvas canvas) { }

    /// <summary>
    /// Whether <see cref="Draw"/> paints nothing but pictures, through <c>Picture</c>, and changes nothing of their paints
    /// during a frame but opacity and blend mode. Such a node's pictures are held back until the whole world is known, so
    /// that those hidden behind others can be left out. True for a node that draws nothing.
    /// </summary>
    protected virtual bool DrawsOnlyPictures =>
        GetType().GetMethod(nameof(Draw), [typeof(SKCanvas)])?.DeclaringType == typeof(Node2D);

    internal bool QueuesPictures => drawsOnlyPictures ??= DrawsOnlyPictures;

    /// <summary>
    /// Whether <see cref="Draw"/> paints nothing but <c>PillMesh</c>'s quads, so that those of the nodes drawn one after
    /// another gather into one mesh.
    /// </summary>
    protected virtual bool DrawsOnlyPills => false;

    internal bool GathersPills => DrawsOnlyPills;

    /// <summary>
    /// For a node that <see cref="DrawsOnlyPills"/>: gathers its quads as <see cref="Draw"/> would, placed on the device by
    /// <paramref name="device"/>, the matrix that its canvas would hold, without the canvas being moved for it; false,
    /// having gathered nothing, where it must be drawn through <see cref="Draw"/>.
    /// </summary>
    protected virtual bool GatherPills(SKCanvas canvas, in SKMatrix device) => false;

    internal bool TryGatherPills(SKCanvas canvas, in SKMatrix device) => GatherPills(canvas, device);
}
