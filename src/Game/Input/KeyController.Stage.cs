namespace PumloTruck.Game;

/// <summary>A stage's navigation: stage 1's start window, the play buttons, the menu and help, the result buttons.</summary>
public partial class KeyController
{
    private const string PlayingFramesPath = "canvasRoot/safeArea/SelectArea";

    private TouchGame StageButtons => GetComponent<TouchGame>()!;

    private bool IsEnding => SceneManager.ActiveName == "game20";

    private void StartStage()
    {
        if (SceneManager.ActiveName == "game1")
        {
            SetFrame(startWin!, "SelectAreaOk", isViewSelect);
            isViewStartWin = true;
        }
        PlayingFramesOff();
        select_menu(false, false, 0);
        HelpOkFrame(false);
        // The ending's row has no next-stage button, so its frame is left as the layout has it.
        for (var n = 1; n <= (IsEnding ? 4 : 5); n++) SetFrame(ResultFramePath(n), false);
    }

    private void StageKey(string key)
    {
        // Closed by touch, the start window no longer holds the keys.
        if (isViewStartWin && !IsOn(startWin)) isViewStartWin = false;
        if (isViewStartWin)
        {
            if (key != "enter") return;
            isViewStartWin = false;
            selectMode = "";
            Find("sceneManager")!.GetComponent<WinStart>()!.touch_startWin_ok();
        }
        else if (!IsOn(menuBase))
        {
            if (Scene!.FindActive("result") == null) PlayingKey(key);
            else if (isResultBtn) ResultKey(key);
        }
        else if (IsOn(helpBase))
        {
            if (key != "enter" || selectMode != "helpOpen") return;
            HelpOkFrame(false);
            selectMode = "menuOpen";
            StageButtons.touch_helpOk();
        }
        else
        {
            StageMenuKey(key);
        }
    }

    private void PlayingKey(string key)
    {
        switch (key)
        {
            case "up": select_playing(0); break;
            case "right": select_playing(1); break;
            case "left": select_playing(-1); break;
            case "enter" when selectPlayngN == 1:
                select_menu(true, true, 0);
                selectMode = "menuOpen";
                StageButtons.touch_menu();
                break;
            case "enter" when selectPlayngN == 2:
                StageButtons.touch_menuRetry();
                break;
        }
    }

    private void ResultKey(string key)
    {
        switch (key)
        {
            case "right": select_result(false, 1); break;
            case "left": select_result(false, -1); break;
            case "enter":
                switch (selectresultN)
                {
                    case 1: StageButtons.touch_resultSNS1(); break;
                    case 2: StageButtons.touch_resultSNS2(); break;
                    case 3: StageButtons.touch_resultSelect(); break;
                    case 4: StageButtons.touch_resultRetry(); break;
                    case 5: StageButtons.touch_resultNext(); break;
                }
                break;
        }
    }

    private void StageMenuKey(string key)
    {
        switch (key)
        {
            case "right": select_menu(true, false, 1); break;
            case "left": select_menu(true, false, -1); break;
            // A menu opened by touch takes Return only once keys have opened it or come back to it.
            case "enter" when selectMode == "menuOpen":
                switch (selectMenuN)
                {
                    case 1: StageButtons.touch_menuSelect(); break;
                    case 2: StageButtons.touch_menuRetry(); break;
                    case 3: StageButtons.touch_menuSound(); break;
                    case 4:
                        selectMode = "helpOpen";
                        HelpOkFrame(true);
                        StageButtons.touch_menuHelp();
                        break;
                    case 5:
                        selectMode = "";
                        StageButtons.touch_menuClose();
                        break;
                }
                break;
        }
    }

    /// <summary>Moves the play-time selection between the menu button and, while it shows, the retry button.</summary>
    public void select_playing(int step)
    {
        var buttons = ScGame.isRetryBtnView ? 2 : 1;
        selectPlayngN = Math.Min(Math.Max(selectPlayngN + step, 1), buttons);
        SetFrame(PlayingFramesPath + "1", selectPlayngN == 1);
        if (buttons == 2) SetFrame(PlayingFramesPath + "2", selectPlayngN == 2);
    }

    /// <summary>
    /// Moves the result selection; the first time it lands on the next-stage button, or after the ending
    /// (which has none) on the stage-select button.
    /// </summary>
    public void select_result(bool first, int step)
    {
        selectresultN = Math.Min(Math.Max(selectresultN + step, 1), resultLen);
        if (first) selectresultN = IsEnding ? 3 : 5;
        Log.Info("resultLen " + Num(resultLen) + "selectresultN " + Num(selectresultN));
        for (var n = 1; n <= resultLen; n++) SetFrame(ResultFramePath(n), n == selectresultN);
    }

    private void PlayingFramesOff()
    {
        SetFrame(PlayingFramesPath + "1", false);
        SetFrame(PlayingFramesPath + "2", false);
    }

    private static string ResultFramePath(int n) =>
        (n <= 2 ? "canvasRoot/safeArea/cvRsLeft/SelectArea" : "canvasRoot/safeArea/cvRsCenter/SelectArea") + Num(n);
}
