namespace PumloTruck.Game;

/// <summary>
/// A trigger beyond the goal: after the goal it moves the rolling characters 20 units back, so they keep
/// rolling through the goal for as long as the result screen is shown.
/// </summary>
public class GoalLooper : Behaviour
{
    public GameObject? pumolo;
    public GameObject? wagomo;
    public GameObject? doduz;
    /// <summary>Time of the last move.</summary>
    public float prevTime = 0;

    private const float Loop = 20;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (GameCamera.isGaming1) return;
        if (other.Tag is not ("wagomo" or "pumolo")) return;
        if (!(Time.Now > prevTime + 0.5f)) return;
        // A main character lagging far behind the goal stays where it is.
        var goalX = Find("box/course/goalFloor/goalArea")!.Transform.Position.X;
        if (pumolo!.Transform.LocalPosition.X > goalX - 3) MoveBack(pumolo);
        MoveBack(wagomo!);
        MoveBack(doduz!);
        prevTime = Time.Now;
    }

    private static void MoveBack(GameObject target) => target.Transform.Position -= new Vector3(Loop, 0, 0);
}
