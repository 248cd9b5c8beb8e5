using PumloTruck.Platform.Services;

namespace PumloTruck.Game;

/// <summary>
/// The operations behind every button of a stage (on "Main Camera"): menu, retry, title, help, sound, and the
/// result screen's share, select, retry and next. The key navigation calls the same operations.
/// </summary>
public class TouchGame : Behaviour
{
    // Store links inserted into the share text; settings of the build.
    public string url_ios_us = "https://pumlotruck.example/ios";
    public string url_ios_jp = "https://pumlotruck.example/ios-ja";
    public string url_and_us = "https://pumlotruck.example/android";
    public string url_and_jp = "https://pumlotruck.example/android-ja";
    public string storePageUrl = "https://play.google.com/store/apps/details?id=example.pumlotruck";
    public string storePageUrlJa = "https://play.google.com/store/apps/details?id=example.pumlotruck&hl=ja";

    private GameObject SceneManagerObject => Find("sceneManager")!;

    public void se_btn() => Find("sound/se")!.GetComponent<SoundSE>()!.set_se("s13", 1);

    public void touch_menu()
    {
        se_btn();
        SceneManagerObject.SendMessage("start_menu");
    }

    public void touch_menuSelect()
    {
        se_btn();
        SceneManager.LoadScene("title");
        Time.TimeScale = 1;
    }

    public void touch_menuRetry()
    {
        se_btn();
        touch_menuRetry2();
    }

    /// <summary>Also sent by the fall sequence, which restarts the stage without a button sound.</summary>
    public void touch_menuRetry2()
    {
        SceneManagerObject.SendMessage("end_stage");
        SceneManager.LoadScene(SceneManager.ActiveName);
        Time.TimeScale = 1;
    }

    public void touch_menuSound()
    {
        se_btn();
        Find("canvasRoot/safeArea/menuBase/btnRsSound")!.SendMessage("touchHandler");
    }

    public void touch_menuHelp()
    {
        se_btn();
        SceneManagerObject.SendMessage("start_help");
    }

    public void touch_helpOk()
    {
        se_btn();
        SceneManagerObject.SendMessage("end_help");
    }

    public void touch_menuClose()
    {
        se_btn();
        SceneManagerObject.SendMessage("end_menu");
    }

    public void touch_resultSelect()
    {
        se_btn();
        LeaveResult("touch_resultSelect2");
    }

    public void touch_resultSelect2() => SceneManager.LoadScene("title");

    public void touch_resultRetry()
    {
        se_btn();
        SceneManagerObject.SendMessage("end_stage");
        SceneManager.LoadScene(SceneManager.ActiveName);
    }

    public void touch_resultNext()
    {
        se_btn();
        LeaveResult("touch_resultNext2");
    }

    public void touch_resultNext2() =>
        SceneManager.LoadScene("game" + (Index.nowGameStageN + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void touch_resultSNS1()
    {
        se_btn();
        GameShare.Share(Runtime, get_appUrl(), null);
    }

    public void touch_resultSNS2()
    {
        se_btn();
        switch (GameShare.Platform(Runtime))
        {
            case RunningPlatform.Android:
                if (GameShare.IsJapanese(Runtime)) GameShare.Share(Runtime, "アプリ「プモロワゴモ」", storePageUrlJa);
                else GameShare.Share(Runtime, "Pumlo Truck", storePageUrl);
                break;
            case RunningPlatform.IPhone:
                GameShare.Share(Runtime, get_appUrl(), null);
                break;
        }
    }

    /// <summary>The first share button's text: the stage cleared and the store links for the player's phone.</summary>
    public string get_appUrl()
    {
        var n = Index.nowGameStageN.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var ja = GameShare.IsJapanese(Runtime);
        var head = ja ? "ステージ" + n + "クリア！ アプリ「プモロワゴモ」" : "Pumlo Truck";
        var android = " \n[Android] " + (ja ? url_and_jp : url_and_us);
        var iphone = " \n[iPhone] " + (ja ? url_ios_jp : url_ios_us);
        return GameShare.Platform(Runtime) switch
        {
            RunningPlatform.Android => head + android + iphone,
            RunningPlatform.IPhone => head + iphone + android,
            _ => head,
        };
    }

    // The touch dispatcher's messages: a stage has nothing to do with them.
    public void downHandler(GameObject touched) { }

    public void upHandler(GameObject touched) { }

    /// <summary>Leaving a result: with keys in use straight on, otherwise through the interstitial if one is ready.</summary>
    private void LeaveResult(string continuation)
    {
        if (KeyController.isViewSelect)
        {
            GameObject.SendMessage(continuation);
            return;
        }
        SceneManagerObject.GetComponent<BannerController>()!.show_interstitial(GameObject, continuation);
    }
}
