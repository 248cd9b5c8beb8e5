using PumloTruck.Platform.Animation;

namespace PumloTruck.Game;

/// <summary>
/// A collectable star, optionally in a capsule shell (two hits: break, then collect), optionally on a pendulum
/// that any accepted hit cuts loose, optionally open to the companion and the cart too.
/// </summary>
public class CharaStar : Behaviour
{
    public bool isCupsule;
    /// <summary>Effect where a star is collected.</summary>
    public GameObject? ptObj1;
    /// <summary>Effect where a capsule breaks.</summary>
    public GameObject? ptObj2;
    /// <summary>Strength of the pendulum drive; 0 or less turns it off.</summary>
    public float frikoAddX;
    /// <summary>The companion and the cart may collect it too.</summary>
    public bool isPumoloOther;
    public Animator? animator;
    public Collider2D? cldr;
    public GameObject? cupseuleObj;
    public bool isFrikoAdded = true;
    public bool isCacsuleHit;
    public bool isHit;

    private Rigidbody2D Body => GetComponent<Rigidbody2D>()!;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        cldr = GetComponent<Collider2D>();
        cupseuleObj = GameObject.FindChild("ball");
        set_init();
    }

    public void set_init()
    {
        if (frikoAddX > 0) Body.AddForce(new Vector2(frikoAddX, 0));
        set_capsule();
    }

    public void set_capsule()
    {
        if (isCupsule) animator?.SetTrigger("evtCapsule");
        cupseuleObj?.SetActive(isCupsule);
        if (cldr != null) cldr.Enabled = !isCupsule;
    }

    protected override void Update()
    {
        if (frikoAddX > 0)
        {
            var s = Transform.RotationZ;
            if (isFrikoAdded && s < 0) isFrikoAdded = false;
            if (!isFrikoAdded && s > 0)
            {
                Body.AddForce(new Vector2(frikoAddX / 30f, 0));
                isFrikoAdded = true;
            }
        }
        if (isCacsuleHit)
        {
            isCacsuleHit = false;
            set_capsule();
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.GameObject;
        isHit = false;
        if (isPumoloOther && (other.Tag == "doduz" || other.Tag == "wagomo")) isHit = true;
        if (other.Tag == "pumolo") isHit = true;
        if (!isHit) return;

        var joint = GetComponent<Joint2D>();
        if (joint != null)
        {
            var pin = Transform.Parent?.GameObject.FindChild("pin");
            if (pin != null) Destroy(pin);
            var line = GameObject.FindChild("line");
            if (line != null) Destroy(line);
            Destroy(joint);
        }

        if (isCupsule)
        {
            isCupsule = false;
            isCacsuleHit = true;
            animator?.SetTrigger("evtHit");
            var v = collision.RelativeVelocity;
            // A contact without relative motion gives no direction: nothing is pushed.
            if (v.LengthSquared() > 1e-8f)
            {
                var d = Vector2.Normalize(v);
                Body.AddForce(400f * d);
                collision.Rigidbody?.AddForce(-200f * d);
            }
            Spawn(ptObj2, 0.5f);
            Se("s4_0");
            return;
        }

        if (GameCamera.isGaming1)
        {
            Index.nowGameStarN++;
            Spawn(ptObj1, 0.6f);
            Find("box/pumolo")!.SendMessage("hit_star");
            Se("s4_1");
        }
        Destroy(GameObject);
    }

    private void Spawn(GameObject? template, float life)
    {
        if (template == null) return;
        var fx = Instantiate(template, Transform.Position, template.Transform.LocalRotation);
        foreach (var r in fx.GetComponentsInChildren<SpriteRenderer>()) r.SortingLayerName = "particle";
        foreach (var r in fx.GetComponentsInChildren<ParticleBurst>()) r.SortingLayerName = "particle";
        Destroy(fx, life);
    }

    private void Se(string name) => Find("sound/se")!.GetComponent<SoundSE>()!.set_se(name, 1);
}
