namespace PumloTruck.Game;

/// <summary>Hides its object when the goal is reached (signs and props that must not stand in the result view).</summary>
public class GoalOff : Behaviour
{
    protected override void Start() =>
        Find("sceneManager")!.GetComponent<ScGame>()!.evtGoal += (_, _) => GameObject.SetActive(false);
}
