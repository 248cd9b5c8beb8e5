using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Physics;

/// <summary>
/// A shape attached to an object; it belongs to the nearest body at or above its object, or stands still
/// when there is none. Its object's layer decides what it collides with; its object's scale scales it.
/// </summary>
public abstract class Collider2D : Component
{
    private bool _isTrigger;
    private Vector2 _offset;
    private float _density = 1f;
    private PhysicsMaterial2D? _material;
    private float _friction = 0.4f;
    private float _bounciness;
    private Action<GameObject>? _onLayerChanged;

    /// <summary>A trigger reports overlaps but pushes nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            ShapeChanged();
        }
    }

    /// <summary>Used for the body's mass when it has <see cref="Rigidbody2D.UseAutoMass"/>.</summary>
    public float Density
    {
        get => _density;
        set
        {
            _density = Math.Max(0, value);
            ShapeChanged();
        }
    }

    /// <summary>When set, its friction and bounciness win over this collider's own values.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => _material;
        set
        {
            _material = value;
            RefreshSurface();
        }
    }

    public float Friction
    {
        get => _material?.Friction ?? _friction;
        set
        {
            _friction = value;
            RefreshSurface();
        }
    }

    public float Bounciness
    {
        get => _material?.Bounciness ?? _bounciness;
        set
        {
            _bounciness = value;
            RefreshSurface();
        }
    }

    /// <summary>The body this collider moves with; null when it stands still or is out of the world.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            Scene?.Physics.Sync();
            return Owner?.Rigidbody;
        }
    }

    /// <summary>True when the world point lies inside this collider (edges and chains contain no points).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        Scene?.Physics.Sync();
        var p = point.ToAether();
        foreach (var fixture in Fixtures)
            if (fixture.Shape.ShapeType is ShapeType.Circle or ShapeType.Polygon && fixture.TestPoint(ref p)) return true;
        return false;
    }

    // ---- runtime state, owned by the world ----

    internal int Id { get; set; }
    internal PhysicsBody? Owner { get; set; }
    internal List<Fixture> Fixtures { get; private set; } = new();
    internal ContactReceivers Receivers { get; private set; } = new();
    internal bool QueuedForBuild { get; set; }
    internal bool Registered { get; set; }
    /// <summary>Lossy scale and transform versions between this object and its body when the shapes were built.</summary>
    internal Vector3 BuiltScale { get; set; }
    internal int BuiltSegment { get; set; }

    /// <summary>The nearest body component at or above this object (destroyed ones do not count).</summary>
    internal Rigidbody2D? FindRigidbody() => GameObject.GetComponentInParent<Rigidbody2D>();

    /// <summary>Adds this collider's convex pieces, mapped into the carrying body's space.</summary>
    internal abstract void AddShapes(List<Shape> into, in ShapeFrame frame, float density);

    /// <summary>The message for bad data, or null when the shape can be built.</summary>
    internal abstract string? Problem();

    protected void ShapeChanged()
    {
        if (Registered) Scene?.Physics.OnColliderChanged(this);
    }

    protected override void Awake()
    {
        if (Problem() is { } problem) throw new InvalidOperationException($"{GameObject.Path}: {GetType().Name} {problem}");
    }

    protected override void OnEnable()
    {
        _onLayerChanged ??= _ => Scene?.Physics.OnColliderLayerChanged(this);
        GameObject.LayerChanged += _onLayerChanged;
        Scene?.Physics.OnColliderEnabled(this);
    }

    protected override void OnDisable()
    {
        if (_onLayerChanged != null) GameObject.LayerChanged -= _onLayerChanged;
        Scene?.Physics.OnColliderDisabled(this);
    }

    protected internal override void OnCloned()
    {
        Owner = null;
        Fixtures = new();
        Receivers = new();
        Id = 0;
        QueuedForBuild = false;
        Registered = false;
        _onLayerChanged = null;
    }

    private void RefreshSurface()
    {
        foreach (var fixture in Fixtures)
        {
            fixture.Friction = Friction;
            fixture.Restitution = Bounciness;
        }
    }
}
