using PumloTruck.Platform.Animation;

using PumloTruck.Platform.Tweening;

namespace PumloTruck.Game;

/// <summary>
/// The mine cart on "box/wagomo". A locked cart stands frozen with a rock at each wheel until the companion
/// first lands inside; then the rocks fly off, the wheels light up and the cart rolls. It also tells the goal
/// whether the companion is aboard.
/// </summary>
public class Wagomo : Behaviour
{
    /// <summary>Frozen with blocked wheels until the companion first gets in.</summary>
    public bool isLock = true;
    /// <summary>Layers of the companion's colliders; <see cref="doduzLayers"/> names are added to it at load.</summary>
    public int doduz;
    /// <summary>The companion's layers by name, the readable way for stage data to set <see cref="doduz"/>.</summary>
    public string[] doduzLayers = [];
    /// <summary>Marker inside the cart: the centre of both overlap circles.</summary>
    public GameObject? areaObj;
    /// <summary>The wheels: element 0 the left, element 1 the right.</summary>
    public GameObject[] tires = [];
    public GameObject? rockObj;
    /// <summary>Effect spawned at each wheel when the rocks pop out.</summary>
    public GameObject? particle;
    /// <summary>The rock copies, one per wheel.</summary>
    public GameObject?[] rocks = new GameObject?[2];
    /// <summary>The companion was inside the small circle in the previous frame.</summary>
    public bool isOnArea = false;
    /// <summary>The opening has been played.</summary>
    public bool isFirstIn = false;

    private const float InsideRadius = 0.8f;
    private const float AboardRadius = 2.4f;
    private const float RockRaise = 0.03f;
    private static readonly Color LockedTint = new(0.8f, 0.8f, 0.8f, 1f);

    private Rigidbody2D? _body;

    private Rigidbody2D Body => _body ??= GetComponent<Rigidbody2D>()
        ?? throw new InvalidOperationException($"{GameObject.Path}: Wagomo needs a Rigidbody2D on the same object");

    protected override void Awake()
    {
        doduz |= LayerNames.Mask(this, doduzLayers);
    }

    protected override void Start()
    {
        if (isLock)
        {
            if (tires.Length < 2) throw new InvalidOperationException($"{GameObject.Path}: a locked cart needs two wheels in 'tires'");
            for (var i = 0; i < 2; i++)
            {
                WheelMaterial(tires[i]).SetColor(Material.ColorProperty, LockedTint);
                rocks[i] = Instantiate(rockObj!, tires[i].Transform.Position + new Vector3(0, RockRaise, 0));
            }
        }
        Body.BodyType = isLock ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    protected override void Update()
    {
        var inside = CompanionWithin(InsideRadius);
        if (isOnArea && !inside) Log.Info("外に出た");
        if (!isOnArea && inside)
        {
            Log.Info("中に入った");
            Body.BodyType = RigidbodyType2D.Dynamic;
            if (!isFirstIn && isLock)
            {
                isLock = false;
                isFirstIn = true;
                Open();
            }
        }
        isOnArea = inside;
    }

    /// <summary>The companion is near enough the marker to count as aboard, even bouncing on the rim.</summary>
    public bool isOnBigArea() => CompanionWithin(AboardRadius);

    private bool CompanionWithin(float radius)
    {
        var centre = areaObj!.Transform.Position;
        return Physics.OverlapCircle(new Vector2(centre.X, centre.Y), radius, doduz) != null;
    }

    // The left rock flies up-left, the right one up-right, each spinning its own way.
    private void Open()
    {
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            Tween.Color(WheelMaterial(tires[i]), Color.White, 0.3f).Start(this);
            var rock = rocks[i]!;
            rock.GetComponentInChildren<Animator>()?.SetTrigger("evtOpen");
            Find("sound/se")!.GetComponent<SoundSE>()!.set_se("s2", 1);
            var rockBody = rock.GetComponent<Rigidbody2D>()!;
            rockBody.BodyType = RigidbodyType2D.Dynamic;
            rockBody.AddForce(new Vector2(side * 50, 70));
            rockBody.AddTorque(side * -100);
            Destroy(rock, 1.5f);
            if (particle != null) ImpactEffect.Spawn(this, particle, tires[i].Transform.Position);
        }
    }

    // Materials are shared by name across the run: each wheel gets its own copy before it is tinted, so
    // the grey of a locked cart never leaks into other renderers or later stages.
    private static Material WheelMaterial(GameObject tire)
    {
        var renderer = tire.GetComponentInChildren<SpriteRenderer>(includeInactive: true)
            ?? throw new InvalidOperationException($"{tire.Path}: a wheel needs a SpriteRenderer");
        if (renderer.Material is { } own && own.Name.EndsWith(OwnSuffix, StringComparison.Ordinal)) return own;
        var copy = new Material((renderer.Material?.Name ?? tire.Name) + OwnSuffix)
        {
            Color = renderer.Material?.Color ?? Color.White,
            MainTextureOffset = renderer.Material?.MainTextureOffset ?? Vector2.Zero,
        };
        renderer.Material = copy;
        return copy;
    }

    private const string OwnSuffix = " (wheel)";
}
