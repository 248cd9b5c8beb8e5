namespace PumloTruck.Game;

/// <summary>The title's button operations (on "Main Camera"); each plays the button sound first.</summary>
public class TouchTitle : Behaviour
{
    public void touch_stg(int N)
    {
        Find("sound/se")?.GetComponent<SoundSE>()?.set_se("s13", 1);
        Log.Info("touch_stage" + N.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SceneManager.LoadScene("game" + N.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
