using System.Globalization;
using PumloTruck.Platform.UI;

namespace PumloTruck.Game;

/// <summary>
/// The title controller on "sceneManager": builds the stage select from the stored progress when the title
/// starts, and opens and closes the title menu (with the pause) and the help panel.
/// </summary>
[RunWideState]
public partial class ScTitle : Behaviour
{
    /// <summary>Stages in the select row.</summary>
    public const int StageCount = 20;

    /// <summary>The row scrolls over this many stage widths: six buttons show at a time.</summary>
    public const int ScrollSteps = 14;

    /// <summary>The stage the title's key navigation highlights first.</summary>
    public static int prevN = 0;

    /// <summary>Number pictures by stage number; entry 0 is not used.</summary>
    public List<Sprite?> btnNos = new();
    /// <summary>Star-count pictures by count, 0 to 3.</summary>
    public List<Sprite?> stars = new();
    public GameObject btnGame = null!;
    public GameObject btnReview = null!;
    public GameObject canvasRoot = null!;
    public GameObject btnBox = null!;
    public GameObject menuBase = null!;
    public GameObject appBanner = null!;
    public GameObject menuBg = null!;
    public GameObject btnPrivacy = null!;
    public GameObject helpBase = null!;

    private BannerController Banner => GetComponent<BannerController>()!;

    protected override void Start()
    {
        Banner.show_banner();
        canvasRoot.SetActive(true);
        Index.isSound = Settings.GetInt("isSoundN", 1) == 1;
        // The screen should never dim on the title; the runtime has no service to say so yet.
        start_select();
        menuBase.SetActive(false);
        appBanner.SetActive(false);
        helpBase.SetActive(false);
        btnPrivacy.SetActive(false);
    }

    public void start_select()
    {
        var c = Settings.GetInt("clearN");
        Log.Info("clearN: " + c.ToString(CultureInfo.InvariantCulture));
        for (var n = 1; n <= StageCount; n++)
        {
            var button = btnBox.FindChild("btnTtlNo" + n.ToString(CultureInfo.InvariantCulture))!;
            var star = button.FindChild("star")!;
            if (n <= c)
            {
                button.GetComponent<Image>()!.Sprite = btnNos[n];
                var s = Settings.GetInt("star" + n.ToString(CultureInfo.InvariantCulture));
                star.GetComponent<Image>()!.Sprite = stars[s];
            }
            else if (n == c + 1)
            {
                button.GetComponent<Image>()!.Sprite = btnNos[n];
                star.SetActive(false);
            }
            else
            {
                button.GetComponent<Button>()!.Interactable = false;
                star.SetActive(false);
            }
        }

        var last = Index.nowGameStageN == 0 ? c : Index.nowGameStageN;
        prevN = last;
        canvasRoot.FindChild("safeArea/scrollPanel")!.GetComponent<ScrollPanel>()!.NormalizedPosition = ScrollPosition(last);

        if (c <= 7)
        {
            btnGame.SetActive(false);
            btnReview.SetActive(false);
        }
    }

    /// <summary>The row's scroll position that puts stage <paramref name="stage"/> third from the left.</summary>
    public static float ScrollPosition(int stage) => Math.Min(Math.Max(stage - 3, 0), ScrollSteps) / (float)ScrollSteps;

    public void start_menu()
    {
        menuBase.SetActive(true);
        menuBase.FindChild("btnRsSound")!.GetComponent<BtnSound>()!.set_view();
        appBanner.SetActive(true);
        menuBg.SetActive(true);
        menuBg.GetComponent<Image>()!.Color = new Color(0, 0, 0, 0.5f);
        btnPrivacy.SetActive(true);
        Time.TimeScale = 0;
    }

    public void end_menu()
    {
        menuBase.SetActive(false);
        appBanner.SetActive(false);
        menuBg.SetActive(false);
        btnPrivacy.SetActive(false);
        Time.TimeScale = 1;
    }

    public void start_help()
    {
        Banner.hide_banner();
        helpBase.SetActive(true);
    }

    public void end_help()
    {
        Banner.show_banner();
        helpBase.SetActive(false);
    }
}
