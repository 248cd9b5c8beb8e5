namespace PumloTruck.Game;

/// <summary>
/// The goal area "box/course/goalFloor/goalArea": the stage is cleared once the companion and the cart
/// carrying it are both inside. An empty cart and a lone main character are thrown back. After the goal
/// the characters are kept rolling to the right.
/// </summary>
public class GoalTrigger : Behaviour
{
    public float backForceX = -600;
    public float backForceY = 600;
    public float wagomoBackForceX = -1200;
    public GameObject? pumolo;
    public GameObject? wagomo;
    /// <summary>Sprites turned opaque white at the goal.</summary>
    public List<GameObject> goalLines = new();
    /// <summary>After the goal: whether the main character is being pushed to the right just now.</summary>
    public bool goPumolo = true;
    public bool isWagomoGoal = false;
    public bool isDoduzGoal = false;
    public bool isGoal = false;
    /// <summary>Raised each time the main character bumps into the goal before the cart is accepted (at most every 0.2 s).</summary>
    public event EventHandler? evtPut;
    /// <summary>Time of the last put.</summary>
    public float lapTime = 0;

    private Rigidbody2D PumoloBody => pumolo!.GetComponent<Rigidbody2D>()!;
    private Rigidbody2D WagomoBody => wagomo!.GetComponent<Rigidbody2D>()!;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isGoal) return;
        var tag = other.Tag;
        if (tag == "doduz")
        {
            isDoduzGoal = true;
        }
        else if (tag == "wagomo")
        {
            if (wagomo!.GetComponent<Wagomo>()!.isOnBigArea()) isWagomoGoal = true;
            else WagomoBody.AddForce(new Vector2(wagomoBackForceX, 0));
        }

        if (isDoduzGoal && isWagomoGoal)
        {
            Reach();
            return;
        }

        if (tag == "pumolo" && !isWagomoGoal && Time.Now - lapTime > 0.2f)
        {
            PumoloBody.AddForce(new Vector2(backForceX, backForceY));
            Find("sound/se")!.GetComponent<SoundSE>()!.set_se("s0_1", 1);
            evtPut?.Invoke(this, EventArgs.Empty);
            lapTime = Time.Now;
        }
    }

    private void Reach()
    {
        isGoal = true;
        foreach (var line in goalLines) line.GetComponent<SpriteRenderer>()!.Color = Color.White;
        if (Index.nowGameStageN == 15) PumoloBody.AddForce(new Vector2(100, 100));
        StartCoroutine("set_pose");
        Find("sceneManager")!.SendMessage(Index.nowGameStageN == 20 ? "start_ending" : "start_result");
    }

    // Per drawn frame, not per physics step: the result screen's parade rolls at the frame rate.
    protected override void Update()
    {
        if (!isGoal) return;
        if (goPumolo && PumoloBody.Velocity.X < 2.7f) PumoloBody.AddForce(new Vector2(0.8f, 0));
        if (WagomoBody.Velocity.X < 2.5f) WagomoBody.AddForce(new Vector2(2, 0));
    }

    private IEnumerator set_pose()
    {
        yield return Wait(2 + 4 * Random.Value);
        goPumolo = false;
        yield return Wait(3 + 4 * Random.Value);
        goPumolo = true;
        set_pose2();
    }

    public void set_pose2() => StartCoroutine("set_pose");
}
