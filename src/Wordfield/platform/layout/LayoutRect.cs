using System.Numerics;

namespace Wordfield.Platform;

/// <summary>
/// The rectangle of a scene object in layout units. <see cref="Position"/> is where the reference point
/// (<see cref="Pivot"/>, as a fraction of the size) stands, measured from the parent's bottom-left corner,
/// y up; with the default pivot (0, 0) it is the bottom-left corner. Rotation and scale act about the pivot.
/// With <see cref="Stretch"/> set, size and position follow the parent's size less the four margins.
/// </summary>
public sealed class LayoutRect
{
    internal SceneObject? Owner;
    private Vector2 _position, _size;

    public Vector2 Pivot = Vector2.Zero;
    /// <summary>The point of the parent, as a fraction of its size, from which <see cref="Position"/> is measured (default its bottom-left corner).</summary>
    public Vector2 Anchor = Vector2.Zero;
    private SceneObject? _follow;
    public Quaternion Rotation = Quaternion.Identity;
    public Vector3 Scale = Vector3.One;
    public bool Stretch;
    /// <summary>Left, bottom, right, top margins used while <see cref="Stretch"/> is set.</summary>
    public Vector4 Margins;

    /// <summary>
    /// Makes this rectangle mirror another one's position, size and pivot (a sibling, e.g. a layer drawn over
    /// a panel that must share its frame); null stops following.
    /// </summary>
    public void Follow(SceneObject? other) => _follow = other;

    /// <summary>The object this rectangle mirrors, or null.</summary>
    public SceneObject? FollowTarget => _follow;

    public Vector2 Size
    {
        get
        {
            if (_follow is not null) return _follow.Rect.Size;
            if (!Stretch) return _size;
            var parent = ParentSize;
            return new Vector2(parent.X - Margins.X - Margins.Z, parent.Y - Margins.Y - Margins.W);
        }
        set { _size = value; Stretch = false; }
    }

    public Vector2 Position
    {
        get
        {
            if (_follow is not null) return _follow.Rect.Position;
            if (!Stretch) return _position;
            var size = Size;
            return new Vector2(Margins.X + Pivot.X * size.X, Margins.Y + Pivot.Y * size.Y);
        }
        set { _position = value; if (Stretch) { _size = Size; Stretch = false; } }
    }

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>Fill the parent, keeping the given margins (left, bottom, right, top).</summary>
    public void StretchToParent(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        Stretch = true;
        Margins = new Vector4(left, bottom, right, top);
    }

    /// <summary>The bottom-left corner in the parent's frame, ignoring rotation and scale.</summary>
    public Vector2 BottomLeft
    {
        get { var s = Size; return Position - Pivot * s; }
        set { var s = Size; Position = value + Pivot * s; }
    }

    /// <summary>The turn about the z axis, in degrees, counter-clockwise.</summary>
    public float RotationZ
    {
        get
        {
            var q = Rotation;
            return MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z)) * 180f / MathF.PI;
        }
        set => Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathF.PI / 180f);
    }

    private Vector2 ParentSize
    {
        get
        {
            var parent = Owner?.Parent;
            if (parent is not null) return parent.Rect.Size;
            return Owner?.Host?.Root.RootSize ?? Vector2.Zero;
        }
    }

    /// <summary>
    /// The transform from this rectangle's own frame (origin at its bottom-left corner) to its parent's frame.
    /// A 3D rotation is seen from the front: its x and y axes are projected onto the screen plane.
    /// </summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var size = Size;
            var ax = Vector3.Transform(new Vector3(Scale.X, 0, 0), Rotation);
            var ay = Vector3.Transform(new Vector3(0, Scale.Y, 0), Rotation);
            var m = new Matrix3x2(ax.X, ax.Y, ay.X, ay.Y, 0, 0);
            var pivot = (_follow?.Rect.Pivot ?? Pivot) * size;
            var offset = Vector2.Transform(-pivot, m);
            var anchor = Anchor == Vector2.Zero ? Vector2.Zero : Anchor * ParentSize;
            m.M31 = anchor.X + Position.X + offset.X;
            m.M32 = anchor.Y + Position.Y + offset.Y;
            return m;
        }
    }

    /// <summary>The transform from this rectangle's own frame to the root surface, in layout units.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Owner?.Parent; p is not null; p = p.Parent) m *= p.Rect.LocalMatrix;
            return m;
        }
    }

    /// <summary>The point of this rectangle's own frame seen in the root surface's frame.</summary>
    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A root surface point in this rectangle's own frame (bottom-left origin), or null if the transform is degenerate.</summary>
    public Vector2? FromWorld(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inv) ? Vector2.Transform(world, inv) : null;

    public bool ContainsWorld(Vector2 world)
    {
        var p = FromWorld(world);
        if (p is null) return false;
        var s = Size;
        return p.Value.X >= 0 && p.Value.Y >= 0 && p.Value.X <= s.X && p.Value.Y <= s.Y;
    }

    internal void CopyFrom(LayoutRect other)
    {
        _position = other._position; _size = other._size; Pivot = other.Pivot; Rotation = other.Rotation;
        Scale = other.Scale; Stretch = other.Stretch; Margins = other.Margins; Anchor = other.Anchor; _follow = other._follow;
    }
}
