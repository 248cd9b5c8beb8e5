using System.Numerics;

namespace PumloTruck.Platform.Scenes;

/// <summary>
/// Position, rotation about z and scale of an object, local to its parent. Rotations are degrees,
/// counter-clockwise positive (y up), as in the world's maths; z is kept but plays no part in 2D.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent => _parent;
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    /// <summary>Bumped on every change of this transform; physics compares it to notice teleports.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Version++; }
    }

    /// <summary>Local rotation in degrees, counter-clockwise positive.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; Version++; }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Version++; }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get
        {
            if (_parent == null) return _localPosition;
            var p = _parent.TransformPoint(new Vector2(_localPosition.X, _localPosition.Y));
            return new Vector3(p, _parent.Position.Z + _localPosition.Z);
        }
        set
        {
            if (_parent == null) { LocalPosition = value; return; }
            var local = _parent.InverseTransformPoint(new Vector2(value.X, value.Y));
            LocalPosition = new Vector3(local, value.Z - _parent.Position.Z);
        }
    }

    /// <summary>World rotation in degrees, counter-clockwise positive, normalised to [0, 360).</summary>
    public float Rotation
    {
        get => Normalize(WorldRotationRaw);
        set => LocalRotation = _parent == null ? value : value - _parent.WorldRotationRaw;
    }

    /// <summary>The z component of the world rotation as a quaternion: sin(angle / 2).</summary>
    public float RotationZ => MathF.Sin(WorldRotationRaw * MathF.PI / 360f);

    /// <summary>World scale, ignoring the shear a rotated, non-uniformly scaled parent would add.</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    /// <summary>Local unit vector along x, in world space.</summary>
    public Vector2 Right
    {
        get
        {
            var a = WorldRotationRaw * MathF.PI / 180f;
            return new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
    }

    public Vector2 Up
    {
        get
        {
            var a = WorldRotationRaw * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(a), MathF.Cos(a));
        }
    }

    private float WorldRotationRaw => _parent == null ? _localRotation : _parent.WorldRotationRaw + _localRotation;

    /// <summary>Local to world: scale, then rotate, then translate, then the parent's.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                        * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f)
                        * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
            return _parent == null ? local : local * _parent.LocalToWorld;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        // A zero scale has no inverse; such an object has no meaningful local space, so map to its origin.
        return Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;
    }

    public void SetPositionAndRotation(Vector3 position, float rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: to the scene root). With
    /// <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Path}' cannot become its own descendant");

        var worldPos = Position;
        var worldRot = WorldRotationRaw;
        var worldScale = LossyScale;
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            Position = worldPos;
            LocalRotation = parent == null ? worldRot : worldRot - parent.WorldRotationRaw;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        Version++;
        GameObject.OnParentChanged();
    }

    /// <summary>Finds a descendant by a slash path of child names ("arm/hand"); inactive children too.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.GameObject.Name == part && !child.GameObject.IsDestroyed) { next = child; break; }
            }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var p = this; p != null; p = p._parent)
            if (p == ancestor) return true;
        return false;
    }

    internal void DetachFromParentSilently()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    internal void AttachChildSilently(Transform child)
    {
        child._parent = this;
        _children.Add(child);
    }

    internal void CopyLocalFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        Version++;
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    private static float Normalize(float degrees)
    {
        var d = degrees % 360f;
        return d < 0 ? d + 360f : d;
    }
}
