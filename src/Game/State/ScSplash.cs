namespace PumloTruck.Game;

/// <summary>The first scene: starts the consent step, then shows the title 1.2 s later whatever consent says.</summary>
public sealed class ScSplash : Behaviour
{
    protected override void Start() => StartCoroutine("task");

    private IEnumerator task()
    {
        // The consent behaviour is optional on the splash object.
        GetComponent<UMPController>()?.SetInit();
        yield return Wait(1.2f);
        SceneManager.LoadScene("title");
    }
}
