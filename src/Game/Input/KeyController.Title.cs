/*
 * Turns each navigation key into a highlight move or a touch handler call on the title. StartTitle
 * runs once and brings the selections into range; after that set_down hands each key to TitleKey,
 * which picks the handler from the panels that are switched on. selectMode carries over from key
 * to key what Return acts on, so it has to change together with the frames.
 */
using PumloTruck.Platform.Tweening;
using PumloTruck.Platform.UI;

namespace PumloTruck.Game;

/// <summary>The title's navigation: the stage row, the menu button, the menu and its help.</summary>
public partial class KeyController
{
    private const string MenuFramePath = "canvasRoot/safeArea/SelectAreaMenu";
    private const string StageFramesPath = "canvasRoot/safeArea/scrollPanel/btnBox/SelectArea";
    private const string ScrollPanelPath = "canvasRoot/safeArea/scrollPanel";

    /// <summary>
    /// The latest scroll, kept so that the next selection can stop it; null until a stage is first
    /// shown.
    /// </summary>
    private TweenHandle? _scroll;

    private TouchTitle TitleButtons => GetComponent<TouchTitle>()!;

    private void StartTitle()
    {
        // Must be read before ttl_select_stage, which uses it as the upper bound.
        clearN = Settings.GetInt("clearN");
        selectStageN = ScTitle.prevN;
        SetFrame(MenuFramePath, false);
        // Shows nothing, but clamps the stage taken from prevN into the selectable range.
        ttl_select_stage(false, 0);
        select_menu(false, false, 0);
        HelpOkFrame(false);
    }

    private void TitleKey(string key)
    {
        // The menu is tested first: helpBase counts only while menuBase is on.
        if (!IsOn(menuBase))
        {
            Log.Info("メニューなし");
            StageSelectKey(key);
        }
        else if (IsOn(helpBase))
        {
            Log.Info("メニューあり ヘルプあり");
            if (key != "enter") return;
            HelpOkFrame(false);
            selectMode = "menuOpen";
            TitleButtons.touch_helpOk();
        }
        else
        {
            Log.Info("メニューあり ヘルプなし");
            TitleMenuKey(key);
        }
    }

    private void StageSelectKey(string key)
    {
        switch (key)
        {
            case "up":
                SetFrame(MenuFramePath, true);
                // Step 0 hides the frames and keeps selectStageN, so "down" comes back to the same
                // stage.
                ttl_select_stage(false, 0);
                selectMode = "menu";
                break;
            case "down" or "right" or "left":
                SetFrame(MenuFramePath, false);
                ttl_select_stage(true, key switch { "right" => 1, "left" => -1, _ => 0 });
                selectMode = "stage";
                break;
            // While selectMode is still "", Return matches neither case and does nothing until an
            // arrow key picks a row.
            case "enter" when selectMode == "menu":
                select_menu(true, true, 0);
                selectMode = "menuOpen";
                TitleButtons.touch_menu();
                break;
            case "enter" when selectMode == "stage":
                TitleButtons.touch_stg(selectStageN);
                break;
        }
    }

    private void TitleMenuKey(string key)
    {
        switch (key)
        {
            case "right": select_menu(true, false, 1); break;
            case "left": select_menu(true, false, -1); break;
            case "enter":
                switch (selectMenuN)
                {
                    case 1:
                        TitleButtons.touch_menuSound();
                        break;
                    case 2:
                        HelpOkFrame(true);
                        selectMode = "helpOpen";
                        TitleButtons.touch_menuHelp();
                        break;
                    case 3:
                        // Opening the menu by key left the menu button's frame on, so Return can
                        // open it again at once.
                        selectMode = "menu";
                        TitleButtons.touch_menuClose();
                        break;
                }
                break;
        }
    }

    /// <summary>
    /// Moves the stage selection by <paramref name="step"/>, never past the stage after the last one cleared,
    /// and either shows it, scrolling it into view, or hides every stage frame.
    /// </summary>
    public void ttl_select_stage(bool show, int step)
    {
        // With clearN 4 and stage 5 selected, "right" gives 6, which is cut back to 5.
        selectStageN = Math.Min(Math.Max(selectStageN + step, 1), Math.Min(clearN + 1, ScTitle.StageCount));
        for (var n = 1; n <= ScTitle.StageCount; n++) SetFrame(StageFramesPath + Num(n), show && n == selectStageN);
        if (!show) return;
        var panel = Find(ScrollPanelPath)!.GetComponent<ScrollPanel>()!;
        // Two running scrolls would both write NormalizedPosition, so quick key presses must end
        // the earlier one.
        _scroll?.Kill();
        _scroll = Tween.Value(() => panel.NormalizedPosition, v => panel.NormalizedPosition = v, ScTitle.ScrollPosition(selectStageN), 0.3f)
            .SetEase(Ease.QuadInOut).Start(this);
    }
}
