/*
 * Guards the links between the shipped prefabs and the code that looks up their parts by name. The
 * constructor builds one scene from the prefabs plus the two objects the buttons call, and runs a
 * frame so that start code has taken effect. The tests then compare object states, button
 * bindings, pictures, layers and materials with fixed tables. Renaming or moving a part in a
 * prefab therefore shows up here as a missing object or a wrong value.
 */
using PumloTruck.Game.Tests.Support;
using PumloTruck.Platform.Animation;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;
using PumloTruck.Platform.UI;

namespace PumloTruck.Game.Tests;

/// <summary>The stage's screen and result display as shipped: every part the game looks up, and what the buttons call.</summary>
public sealed class StagePrefabTests : IDisposable
{
    /// <summary>
    /// Prefix for the paths of screen parts; the tables below give only what follows it.
    /// </summary>
    private const string Safe = "canvasRoot/safeArea/";

    private readonly GameFixture _fx = new();

    /// <summary>
    /// xUnit creates the class anew for each table row, so every row starts from a freshly loaded
    /// scene and may change it freely.
    /// </summary>
    public StagePrefabTests()
    {
        // The camera and sceneManager are written out here because the buttons in stage_ui are
        // bound to them by name. WinStart also needs its link to the start window, which lies
        // inside that prefab.
        _fx.LoadJson(StageParts.Scene(
            """{ "name": "Main Camera", "components": [ { "type": "Camera2D" }, { "type": "TouchGame" } ] }""",
            """{ "name": "sceneManager", "components": [ { "type": "WinStart", "startWin": "@canvasRoot/safeArea/startWin" } ] }""",
            """{ "prefab": "stage_ui" }""",
            """{ "prefab": "result" }""",
            """{ "prefab": "star_burst" }"""));
        _fx.Step();
    }

    public void Dispose() => _fx.Dispose();

    [Theory]
    // The fields of the stage controller, and the paths and children the game finds.
    [InlineData("btnMenu", true)]
    [InlineData("btnRetry", false)]
    [InlineData("menuBg", false)]
    [InlineData("menuBase", false)]
    [InlineData("appBanner", false)]
    [InlineData("helpBase", false)]
    [InlineData("cvRsCenter", false)]
    [InlineData("cvRsLeft", false)]
    [InlineData("rsAppBanner", false)]
    [InlineData("startWin", true)]   // shown by stage 1's WinStart at start
    public void The_screen_starts_in_play_with_its_panels_put_away(string part, bool shown)
    {
        // The lookup has to reach parts that are switched off, as most of these are; a missing
        // part throws, so false here means present but hidden.
        Assert.Equal(shown, _fx.Find(Safe + part).ActiveSelf);
        Assert.True(_fx.Find("canvasRoot").GetComponent<Canvas>()!.IsActiveAndEnabled);
    }

    [Theory]
    [InlineData("SelectArea1")]
    [InlineData("SelectArea2")]
    [InlineData("menuBase/SelectArea1")]
    [InlineData("menuBase/SelectArea2")]
    [InlineData("menuBase/SelectArea3")]
    [InlineData("menuBase/SelectArea4")]
    [InlineData("menuBase/SelectArea5")]
    [InlineData("helpBase/SelectAreaOk")]
    [InlineData("startWin/SelectAreaOk")]
    [InlineData("cvRsLeft/SelectArea1")]
    [InlineData("cvRsLeft/SelectArea2")]
    [InlineData("cvRsCenter/SelectArea3")]
    [InlineData("cvRsCenter/SelectArea4")]
    [InlineData("cvRsCenter/SelectArea5")]
    public void Highlight_frames_stay_active_with_their_image_off_and_out_of_the_pointers_way(string frame)
    {
        // The object is active and only its image is off, so enabling the image is enough to show
        // the frame. With RaycastTarget off it cannot take a press meant for the button it
        // surrounds, and the sprite must be set or there would be nothing to show.
        var go = _fx.Find(Safe + frame);
        var image = go.GetComponent<Image>()!;
        Assert.True(go.ActiveSelf);
        Assert.False(image.Enabled);
        Assert.False(image.RaycastTarget);
        Assert.NotNull(image.Sprite);
    }

    /// <summary>
    /// Each row holds the button's path below the safe area, the object it calls and the method
    /// name. The method is bound by text, so renaming it in the code without changing the prefab
    /// breaks the button.
    /// </summary>
    public static TheoryData<string, string, string> Buttons => new()
    {
        { "btnMenu", "Main Camera", "touch_menu" },
        { "btnRetry", "Main Camera", "touch_menuRetry" },
        { "menuBase/btnMenuSelect", "Main Camera", "touch_menuSelect" },
        { "menuBase/btnMenuRetry", "Main Camera", "touch_menuRetry" },
        { "menuBase/btnRsSound", "Main Camera", "touch_menuSound" },
        { "menuBase/btnMenuHelp", "Main Camera", "touch_menuHelp" },
        { "menuBase/btnMenuClose", "Main Camera", "touch_menuClose" },
        { "helpBase/btnOk", "Main Camera", "touch_helpOk" },
        { "cvRsLeft/btnSNS1", "Main Camera", "touch_resultSNS1" },
        { "cvRsLeft/btnSNS2", "Main Camera", "touch_resultSNS2" },
        { "cvRsCenter/btnRsSelect", "Main Camera", "touch_resultSelect" },
        { "cvRsCenter/btnRsRetry", "Main Camera", "touch_resultRetry" },
        { "cvRsCenter/btnRsNext", "Main Camera", "touch_resultNext" },
        { "startWin/btnOk", "sceneManager", "touch_startWin_ok" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_calls_its_operation_on_the_scene_object_it_names(string button, string target, string method)
    {
        ShowAllPanels();
        var binding = _fx.Find(Safe + button).GetComponent<Button>()!.Binding!;
        // Same instance, not just the same name: the binding must have resolved to the object in
        // this scene.
        Assert.Same(_fx.Find(target), binding.Target);
        // The component follows from the target: WinStart sits on sceneManager, TouchGame on the
        // camera.
        Assert.Equal(target == "sceneManager" ? "WinStart" : "TouchGame", binding.Component);
        Assert.Equal(method, binding.Method);
    }

    [Fact]
    public void The_sound_button_has_both_pictures_and_the_help_picture_all_nine_languages()
    {
        var sound = _fx.Find(Safe + "menuBase/btnRsSound").GetComponent<BtnSound>()!;
        Assert.Equal(("btn_sound_on", "btn_sound_off"), (sound.imgOn?.Name, sound.imgOff?.Name));
        // The help panel starts switched off, so the search must include inactive objects.
        var help = _fx.Find(Safe + "helpBase").GetComponentInChildren<ImgHelp>(includeInactive: true)!;
        // Names and fields are paired by position, so a new language has to go in at the same
        // place in both lists. An unset field gives null and fails the comparison.
        Assert.Equal(
            ["help_en", "help_zh", "help_de", "help_es", "help_fr", "help_it", "help_ko", "help_pt", "help_ru"],
            new[] { help.imgE, help.imgC_H, help.imgDE, help.imgES, help.imgFR, help.imgIT, help.imgKR, help.imgPT, help.imgRU }.Select(s => s?.Name));
        Assert.NotNull(_fx.Find(Safe + "startWin").FindChild("start_win")!.GetComponent<Image>());
    }

    [Theory]
    [InlineData("bg1_1", "resultBg", null)]
    [InlineData("bg1_2", "resultBg", "result_bg1_2")]
    [InlineData("bg1_3", "resultBg", "result_bg1_3")]
    [InlineData("bg2", "resultBg", "result_bg2")]
    [InlineData("bg3", "officeWall", "result_bg3")]
    [InlineData("tx_clear", "ui", null)]
    [InlineData("starBig1", "ui", null)]
    [InlineData("starBig2", "ui", null)]
    [InlineData("starBig3", "ui", null)]
    [InlineData("result_office0", "resultBg", null)]
    [InlineData("result_office1", "resultBg", null)]
    [InlineData("tx_thsnks", "ui", null)]
    public void The_result_display_has_every_named_child_on_its_layer(string child, string layer, string? material)
    {
        var renderer = _fx.Find("result").FindChild(child)!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(layer, renderer.SortingLayerName);
        // Null in the table means that no material is set. The four layers that scroll each have
        // their own, named "result_" plus the child's name.
        Assert.Equal(material, renderer.Material?.Name);
        Assert.NotNull(renderer.Sprite);
        Assert.NotNull(_fx.Find("result").GetComponent<BgResult>());
    }

    [Fact]
    public void The_scrolling_layers_wrap_and_the_stage_20_parts_start_hidden()
    {
        var result = _fx.Find("result");
        // Wrapping is checked in two places: the renderer must tile and the texture must repeat.
        // The layer name passed along tells which one failed.
        foreach (var layer in (string[])["bg1_2", "bg1_3", "bg2", "bg3"])
        {
            var renderer = result.FindChild(layer)!.GetComponent<SpriteRenderer>()!;
            Assert.Equal(SpriteDrawMode.Tiled, renderer.DrawMode);
            Assert.True(renderer.Sprite!.Texture.Repeat, layer);
        }
        // These parts belong to the ending, so a normal result must not find them already switched
        // on.
        foreach (var part in (string[])["result_office0", "result_office1", "tx_thsnks"])
            Assert.False(result.FindChild(part)!.ActiveSelf, part);
    }

    [Fact]
    public void A_big_star_shows_the_empty_slot_until_it_is_earned()
    {
        _fx.Find("sceneManager").GetComponent<WinStart>()!.snd_startWin();   // the start window pauses the stage
        var star = _fx.Find("result").FindChild("starBig2")!;
        var renderer = star.GetComponent<SpriteRenderer>()!;
        // One frame lets the animator apply its unlit picture before the check.
        _fx.Step();
        Assert.Equal("star_big_empty", renderer.Sprite!.Name);

        // The same flag that the result sequence sets for an earned star. The 0.1 seconds below
        // come to 6 frames, in which the picture must have changed.
        star.GetComponent<Animator>()!.SetBool("isGet", true);
        _fx.StepSeconds(0.1f);
        Assert.Equal("star_big_lit", renderer.Sprite!.Name);
    }

    [Fact]
    public void The_star_burst_throws_gold_stars_and_sparkles_on_the_ui_layer()
    {
        var bursts = _fx.Find("starPt").GetComponentsInChildren<ParticleBurst>();
        // Fixes both the order and the number of bursts, so the two checks on all of them below
        // cannot pass on an empty list.
        Assert.Equal(["fx_star", "fx_sparkle"], bursts.Select(b => b.Sprite?.Name));
        Assert.All(bursts, b => Assert.Equal("ui", b.SortingLayerName));
        // The result destroys the copy half a second after the star lights: nothing may outlive that.
        Assert.All(bursts, b => Assert.True(b.LifetimeMax <= 0.5f));
    }

    /// <summary>
    /// Switches on the panels that start hidden and hold buttons, so that bindings are read with
    /// the buttons showing. btnMenu and startWin are left out because they are already shown after
    /// the first frame.
    /// </summary>
    private void ShowAllPanels()
    {
        foreach (var part in (string[])["btnRetry", "menuBase", "helpBase", "cvRsCenter", "cvRsLeft"])
            _fx.Find(Safe + part).SetActive(true);
    }
}
