using PumloTruck.Platform.Animation;

namespace PumloTruck.Game;

/// <summary>
/// The main character's reactions on "box/pumolo": jump and hit faces, voice, impact effects, the retry
/// button at retry zones and the restart after a fall out of the world. The push comes from
/// <see cref="CharaController"/>; the rest is physics.
/// </summary>
[RunWideState]
public class CharaPumlo : Behaviour
{
    /// <summary>True once a snowball has stuck to the main character in the current stage.</summary>
    public static bool isSnow = false;

    /// <summary>Layers that count as ground; <see cref="groundLayers"/> names are added to it at load.</summary>
    public int groundLayer;
    /// <summary>Ground layers by name, the readable way for stage data to set <see cref="groundLayer"/>.</summary>
    public string[] groundLayers = [];
    /// <summary>Impact effect spawned at contact points.</summary>
    public GameObject? particle;
    /// <summary>Local height below which the character has fallen out of the stage.</summary>
    public int fallY = -30;
    /// <summary>The child "pumolo" with the sprite and the state machine.</summary>
    public GameObject? pumlo;
    public Animator? animator;
    /// <summary>Time of the last hit animation.</summary>
    public float lapTime = 0;
    /// <summary>Time of the last jump after the first, or of the last white-eye voice.</summary>
    public float lapVoiceTime = 0;
    /// <summary>The last contact during play was a bouncer: its spring is no jump to cheer about.</summary>
    public bool isBoyonboJump = false;
    public bool isFirstJump = true;
    public bool isGround = true;
    public bool isSirome = false;
    public bool isFall = false;

    private const float GroundRadius = 0.7f;

    protected override void Awake()
    {
        groundLayer |= LayerNames.Mask(this, groundLayers);
    }

    protected override void Start()
    {
        isSnow = false;
        pumlo = GameObject.FindChild("pumolo");
        animator = pumlo?.GetComponent<Animator>();
    }

    private Animator Anim => animator ?? throw new InvalidOperationException($"{GameObject.Path}: no child \"pumolo\" with an Animator");

    private string State => Anim.CurrentStateName;

    protected override void Update()
    {
        var position = Transform.Position;
        var ground = Physics.OverlapCircle(new Vector2(position.X, position.Y), GroundRadius, groundLayer) != null;
        if (!ground && isGround && State == "pumolo_wait")
        {
            Anim.SetTrigger("evtJump");
            if (isFirstJump)
            {
                isFirstJump = false;
            }
            else
            {
                if (Time.Now - lapVoiceTime > 1.0f && !isBoyonboJump) Voice("v0_1", 1);
                lapVoiceTime = Time.Now;
            }
        }
        if (Transform.LocalPosition.Y < fallY && !isFall)
        {
            isFall = true;
            StartCoroutine("ie_fall");
        }
        isGround = ground;
    }

    private IEnumerator ie_fall()
    {
        Find("sound/bgm")!.SendMessage("set_fadeOut");
        Effect("s11", 1);
        yield return Wait(3.2f);
        Find("Main Camera")!.SendMessage("touch_menuRetry2");
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var v = collision.RelativeVelocity.Length();
        if (v > 3 && Time.Now - lapTime > 0.5f && State is "pumolo_wait" or "pumolo_hit")
        {
            Anim.SetTrigger("evtHit");
            lapTime = Time.Now;
        }
        if (!GameCamera.isGaming1) return;

        var other = collision.GameObject;
        if (v > 2 && ContactVoice(other, v) is { } clip) Voice(clip, MathF.Min((v - 2) / 6, 1));
        isBoyonboJump = other.Name == "boyonbo";

        if (other.Tag is "pumoloRetry" or "pumoloRetrySe" && !ScGame.isRetryBtnView)
        {
            Find("sceneManager")!.SendMessage("view_retryBtn");
            if (other.Tag == "pumoloRetrySe") Effect("s11_1", 1);
        }

        if (other.Tag != "snow" && particle != null && collision.ContactCount > 0)
        {
            var point = collision.GetContact(0).Point;
            ImpactEffect.Spawn(this, particle, new Vector3(point.X, point.Y, 0));
        }
    }

    // Bouncers make their own sound; the swing arm's hard hits get the louder cry.
    private string? ContactVoice(GameObject other, float v)
    {
        if (other.Tag is "doduz" or "wagomo" || isSnow) return "v0_0_0";
        if (other.Name is "boyonbo" or "b_hitSp") return null;
        if (other.Name == "burunpa" && v > 30) return "v0_3";
        return "v0_0_1";
    }

    public void hit_star() => Anim.SetTrigger("evtGlad");

    public void set_in_sirome()
    {
        Log.Info("白目をむく");
        if (isSirome) return;
        isSirome = true;
        Anim.SetTrigger("evtSiromeIn");
        lapVoiceTime = Time.Now;
        Voice("v0_2", 1);
    }

    public void set_out_sirome()
    {
        if (!isSirome) return;
        isSirome = false;
        Anim.SetTrigger("evtSiromeOut");
    }

    private void Voice(string clip, float volume) => Find("sound/sePumolo")!.GetComponent<SoundSE>()!.set_se(clip, volume);

    private void Effect(string clip, float volume) => Find("sound/se")!.GetComponent<SoundSE>()!.set_se(clip, volume);
}
