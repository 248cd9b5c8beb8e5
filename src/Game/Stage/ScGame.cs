using PumloTruck.Platform.UI;

namespace PumloTruck.Game;

/// <summary>
/// The stage controller on "sceneManager": the stage number from the scene name, the stage's screens and
/// play state, menu and help with the pause, the retry button, the goal event, progress, and the
/// interstitial cadence. The result and ending sequences live in ScGame.Result.cs.
/// </summary>
[RunWideState]
[ExecutionOrder(-1000)]
public partial class ScGame : Behaviour
{
    /// <summary>True while the in-stage retry button is shown.</summary>
    public static bool isRetryBtnView = false;

    public GameObject canvasRoot = null!;
    public GameObject gameBg = null!;
    public GameObject btnMenu = null!;
    public GameObject btnRetry = null!;
    public GameObject menuBase = null!;
    public Vector3 menuBasePos;
    public GameObject appBanner = null!;
    public GameObject menuBg = null!;
    public GameObject helpBase = null!;
    public GameObject cvRsCenter = null!;
    public GameObject btnRsSelect = null!;
    public GameObject btnRsRetry = null!;
    public GameObject btnRsNext = null!;
    public GameObject cvRsLeft = null!;
    public GameObject btnSNS1 = null!;
    public GameObject btnSNS2 = null!;
    /// <summary>The result screen's promotion banner; the layout may leave it out.</summary>
    public GameObject? rsAppBanner;
    public GameObject result = null!;
    /// <summary>Burst copied at each star the result reveals.</summary>
    public GameObject starPt = null!;
    public bool isLastStage;
    public Vector3 startPumloPos;
    /// <summary>The designed scale of the result buttons, taken from btnRsSelect at start.</summary>
    public float uiScale = 1f;

    /// <summary>The goal event, raised by the result and ending sequences in their first step.</summary>
    public event EventHandler? evtGoal;

    private BannerController Banner => GetComponent<BannerController>()!;

    /// <summary>Before anything else of the stage starts: the stage number from the scene name.</summary>
    protected override void Awake()
    {
        Index.prevGameStageN = Index.nowGameStageN;
        Index.nowGameStageN = int.Parse(SceneManager.ActiveName.AsSpan(4), System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        Banner.hide_banner();
        startPumloPos = Find("box/pumolo")!.Transform.Position;
        uiScale = btnRsSelect.Transform.LocalScale.X;
        menuBasePos = menuBase.Transform.Position;
        canvasRoot.SetActive(true);
        gameBg.SetActive(true);
        start_stage();
        check_interstitial();
    }

    public void start_stage()
    {
        GameCamera.isGaming1 = true;
        GameCamera.isGaming2 = true;
        Index.nowGameStarN = 0;
        isRetryBtnView = false;
        btnRetry.SetActive(false);
        btnMenu.SetActive(true);
        menuBase.SetActive(false);
        appBanner.SetActive(false);
        cvRsCenter.SetActive(false);
        cvRsLeft.SetActive(false);
        result.SetActive(false);
        rsAppBanner?.SetActive(false);
        helpBase.SetActive(false);
    }

    /// <summary>Every retry path sends this just before the stage is loaded again.</summary>
    public void end_stage()
    {
        Index.isRetry = true;
        foreach (var tween in starTween) tween?.Kill();
        result.GetComponent<BgResult>()?.tween?.Kill();
    }

    public void start_menu()
    {
        menuBase.SetActive(true);
        menuBase.FindChild("btnRsSound")?.GetComponent<BtnSound>()?.set_view();
        appBanner.SetActive(true);
        menuBg.SetActive(true);
        menuBg.GetComponent<Image>()!.Color = new Color(0, 0, 0, 0.5f);
        Time.TimeScale = 0;
        Banner.show_banner();
        Find("sound/bgm")!.SendMessage("set_fadeOut");
    }

    public void end_menu()
    {
        menuBase.SetActive(false);
        appBanner.SetActive(false);
        menuBg.SetActive(false);
        Time.TimeScale = 1;
        Banner.hide_banner();
        Find("sound/bgm")!.SendMessage("set_fadeIn");
    }

    public void start_help()
    {
        helpBase.SetActive(true);
        Banner.hide_banner();
    }

    public void end_help()
    {
        helpBase.SetActive(false);
        Banner.show_banner();
    }

    public void view_retryBtn()
    {
        if (!GameCamera.isGaming1) return;
        isRetryBtnView = true;
        btnRetry.SetActive(true);
    }

    public void end_retryBtn()
    {
        isRetryBtnView = false;
        btnRetry.SetActive(false);
    }

    public void start_result() => StartCoroutine("startCt_result");

    public void start_ending() => StartCoroutine("startCt_ending");

    /// <summary>Stores the clear and the stars; neither ever goes down.</summary>
    public void save_result()
    {
        var cleared = Settings.GetInt("clearN");
        if (cleared < Index.nowGameStageN) Settings.SetInt("clearN", Index.nowGameStageN);
        var key = "star" + Index.nowGameStageN.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Settings.GetInt(key) < Index.nowGameStarN) Settings.SetInt(key, Index.nowGameStarN);
    }

    /// <summary>Counts this start for the interstitial cadence; retries count every fourth time.</summary>
    public void check_interstitial()
    {
        if (Index.isRetry)
        {
            Index.retryCntN = (Index.retryCntN + 1) % 4;
            if (Index.retryCntN == 3) set_interstitial();
        }
        else
        {
            set_interstitial();
        }
        Index.isRetry = false;
    }

    public void set_interstitial()
    {
        Index.stageCntN = Settings.GetInt("stageCntN") + 1;
        if (Index.stageCntN == Index.stageCntMaxN) Index.stageCntN = Random.Range(0, 2);
        Settings.SetInt("stageCntN", Index.stageCntN);
        if (Index.stageCntN + 1 == Index.stageCntMaxN)
        {
            Log.Info("インタースティシャル広告:準備");
            Banner.set_interstitial();
        }
    }

    /// <summary>Not called by the game; a layout may bind it to a control.</summary>
    public void back_startPos()
    {
        var pumolo = Find("box/pumolo")!;
        pumolo.Transform.Position = startPumloPos;
        var body = pumolo.GetComponent<Rigidbody2D>();
        if (body != null) body.Velocity = Vector2.Zero;
    }

    private void RaiseGoal() => evtGoal?.Invoke(this, EventArgs.Empty);
}
