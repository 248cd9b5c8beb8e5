using System.Globalization;
using PumloTruck.Platform.UI;

namespace PumloTruck.Game;

/// <summary>
/// Key and remote navigation on "Main Camera" of the title and every stage: the arrow keys move a highlight
/// frame ("SelectArea...", an image switched on over a button) and Return or the remote's select button runs
/// the operation that touching that button would. Which screen is showing is worked out afresh on every
/// press from the scene name and the panels that are switched on; the title rows are in
/// KeyController.Title.cs, the stage rows in KeyController.Stage.cs.
/// </summary>
[RunWideState]
// After the title controller, whose start decides the stage to highlight first.
[ExecutionOrder(100)]
public partial class KeyController : Behaviour
{
    private const string MenuBasePath = "canvasRoot/safeArea/menuBase";
    private const string HelpBasePath = "canvasRoot/safeArea/helpBase";
    private const string StartWinPath = "canvasRoot/safeArea/startWin";

    /// <summary>True from the first navigation key press of the run: keys or a remote are in use.</summary>
    public static bool isViewSelect = false;

    /// <summary>Master switch of the key navigation.</summary>
    public bool isTvUse = true;
    /// <summary>The highlighted stage button of the title, 1 to 20.</summary>
    public int selectStageN;
    /// <summary>Highest stage cleared: the title selects up to the one after it.</summary>
    public int clearN;
    /// <summary>"", "menu", "stage", "menuOpen" or "helpOpen".</summary>
    public string selectMode = "";
    /// <summary>During play: 1 the menu button, 2 the retry button, 0 nothing yet.</summary>
    public int selectPlayngN;
    public int selectMenuN;
    /// <summary>Result buttons offered: 5 after a result, 4 after the ending.</summary>
    public int resultLen;
    public int selectresultN;
    public bool isResultBtn;
    /// <summary>Stage 1's start window waits for Return.</summary>
    public bool isViewStartWin;
    // Found by their paths when the layout does not name them.
    public GameObject menuBase = null!;
    public GameObject helpBase = null!;
    public GameObject? startWin;

    private bool IsTitle => SceneManager.ActiveName == "title";

    protected override void Start()
    {
        menuBase ??= Find(MenuBasePath)!;
        helpBase ??= Find(HelpBasePath)!;
        startWin ??= Find(StartWinPath);
        if (IsTitle) StartTitle();
        else StartStage();
    }

    protected override void Update()
    {
        if (!isTvUse || !Input.AnyKeyDown) return;
        // Several keys pressed together are all handled, in this order.
        if (Input.GetKeyDown(Key.Up)) set_down("up");
        if (Input.GetKeyDown(Key.Down)) set_down("down");
        if (Input.GetKeyDown(Key.Right)) set_down("right");
        if (Input.GetKeyDown(Key.Left)) set_down("left");
        if (Input.GetKeyDown(Key.Return) || Input.GetPadButtonDown(0)) set_down("enter");
    }

    /// <summary>One navigation key: "up", "down", "right", "left" or "enter".</summary>
    public void set_down(string key)
    {
        isViewSelect = true;
        if (IsTitle) TitleKey(key);
        else StageKey(key);
    }

    /// <summary>Moves the menu selection by <paramref name="step"/> (or back to the first item) and shows or hides it.</summary>
    public void select_menu(bool show, bool first, int step)
    {
        var items = IsTitle ? 3 : 5;
        selectMenuN = Math.Min(Math.Max(selectMenuN + step, 1), items);
        if (first) selectMenuN = 1;
        for (var n = 1; n <= items; n++) SetFrame(menuBase, "SelectArea" + Num(n), show && n == selectMenuN);
    }

    // Called by the result and ending sequences.

    public void start_result()
    {
        resultLen = 5;
        PlayingFramesOff();
    }

    public void start_ending()
    {
        resultLen = 4;
        PlayingFramesOff();
    }

    /// <summary>The result buttons have appeared: a player on keys gets the first one highlighted.</summary>
    public void set_result_btn()
    {
        if (!isTvUse || !isViewSelect) return;
        isResultBtn = true;
        select_result(true, 0);
    }

    /// <summary>A panel counts as showing when it is switched on itself, whatever its parents.</summary>
    private static bool IsOn(GameObject? panel) => panel is { IsDestroyed: false, ActiveSelf: true };

    private void SetFrame(string path, bool on) => SetFrame(Find(path)!, on);

    private static void SetFrame(GameObject parent, string child, bool on) => SetFrame(parent.FindChild(child)!, on);

    // The frame's object stays active; only its image is switched.
    private static void SetFrame(GameObject frame, bool on) => frame.GetComponent<Image>()!.Enabled = on;

    private void HelpOkFrame(bool on) => SetFrame(helpBase, "SelectAreaOk", on);

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
