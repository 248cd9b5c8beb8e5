namespace PumloTruck.Game.Tests.Support;

/// <summary>
/// A small but whole stage without terrain: the stage controller wired to the shipped stage UI, result display
/// and sound prefabs, the camera with its behaviours, and stand-ins for the characters.
/// </summary>
public static class StageFixture
{
    public static string Json(bool isLastStage = false) => StageParts.Scene(
        """
        { "name": "Main Camera", "position": [0, 0, -10], "components": [
            { "type": "Camera2D", "OrthographicSize": 6 },
            { "type": "GameCamera", "bg": "@gameBg", "pumolo": "@box/pumolo", "doduz": "@box/doduz", "area": "@box/gameArea",
              "result": "@result", "targets": ["@box/wagomo", "@box/doduz"], "minSize": 6, "maxSize": 7 },
            { "type": "GameCameraChanger" }, { "type": "TouchGame" }, { "type": "KeyController" } ] }
        """,
        """{ "name": "gameBg", "components": [ { "type": "SpriteRenderer", "Sprite": "bg_meadow_sky", "Material": "fixture_bg" } ] }""",
        $$"""
        { "name": "sceneManager", "components": [
            { "type": "ScGame", "canvasRoot": "@canvasRoot", "gameBg": "@gameBg", "btnMenu": "@canvasRoot/safeArea/btnMenu",
              "btnRetry": "@canvasRoot/safeArea/btnRetry", "menuBase": "@canvasRoot/safeArea/menuBase",
              "appBanner": "@canvasRoot/safeArea/appBanner", "menuBg": "@canvasRoot/safeArea/menuBg",
              "helpBase": "@canvasRoot/safeArea/helpBase", "cvRsCenter": "@canvasRoot/safeArea/cvRsCenter",
              "btnRsSelect": "@canvasRoot/safeArea/cvRsCenter/btnRsSelect", "btnRsRetry": "@canvasRoot/safeArea/cvRsCenter/btnRsRetry",
              "btnRsNext": "@canvasRoot/safeArea/cvRsCenter/btnRsNext", "cvRsLeft": "@canvasRoot/safeArea/cvRsLeft",
              "btnSNS1": "@canvasRoot/safeArea/cvRsLeft/btnSNS1", "btnSNS2": "@canvasRoot/safeArea/cvRsLeft/btnSNS2",
              "rsAppBanner": "@canvasRoot/safeArea/rsAppBanner", "result": "@result", "starPt": "@prefab:star_burst",
              "isLastStage": {{(isLastStage ? "true" : "false")}} },
            { "type": "BannerController" } ] }
        """,
        StageParts.Sound,
        """{ "prefab": "stage_ui" }""",
        """{ "prefab": "result", "active": false }""",
        """
        { "name": "box", "children": [
            { "name": "pumolo", "children": [ { "name": "pumolo", "components": [ { "type": "SpriteRenderer" }, { "type": "Animator", "Controller": "pumolo" } ] } ] },
            { "name": "wagomo", "position": [3, 0] },
            { "name": "doduz", "position": [1, 1], "children": [ { "name": "doduz_head", "components": [ { "type": "SpriteRenderer" }, { "type": "Animator", "Controller": "doduz_head" } ] } ] },
            { "name": "gameArea", "scale": [40, 20], "components": [ { "type": "SpriteRenderer", "Sprite": "game_area", "Enabled": false } ] } ] }
        """);
}
