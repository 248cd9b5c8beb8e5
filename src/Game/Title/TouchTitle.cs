using System.Globalization;
using PumloTruck.Platform.Services;

namespace PumloTruck.Game;

/// <summary>
/// The title's button operations (on "Main Camera"); each plays the button sound first. The key navigation
/// calls the same operations.
/// </summary>
public class TouchTitle : Behaviour
{
    private GameObject SceneManagerObject => Find("sceneManager")!;

    public void se_btn() => Find("sound/se")!.GetComponent<SoundSE>()!.set_se("s13", 1);

    public void touch_stg(int N)
    {
        se_btn();
        var stage = N.ToString(CultureInfo.InvariantCulture);
        Log.Info("touch_stage" + stage);
        SceneManager.LoadScene("game" + stage);
    }

    public void touch_menu() => ToSceneManager("start_menu");

    public void touch_game() => OpenLink(LinkSettings.developerPageUrl);

    public void touch_review() => OpenLink(LinkSettings.reviewUrl);

    public void touch_privacy() =>
        OpenLink(SystemLanguage.Of(Runtime) == "ja" ? LinkSettings.privacyUrlJa : LinkSettings.privacyUrlEn);

    public void touch_menuSound()
    {
        se_btn();
        Find("canvasRoot/safeArea/menuBase/btnRsSound")!.SendMessage("touchHandler");
    }

    public void touch_menuHelp() => ToSceneManager("start_help");

    public void touch_helpOk() => ToSceneManager("end_help");

    public void touch_menuClose() => ToSceneManager("end_menu");

    /// <summary>The button sound, then the title controller's operation of that name.</summary>
    private void ToSceneManager(string message)
    {
        se_btn();
        SceneManagerObject.SendMessage(message);
    }

    /// <summary>The button sound, then the page; a refused link is logged by the opener and the title goes on.</summary>
    private void OpenLink(string url)
    {
        se_btn();
        Runtime.Services.TryGet<ILinkOpener>()?.Open(url);
    }
}
