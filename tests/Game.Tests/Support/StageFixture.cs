namespace PumloTruck.Game.Tests.Support;

/// <summary>
/// A small but whole stage without terrain: the stage controller wired to the shipped stage UI, result display
/// and sound prefabs, the camera with its behaviours, and stand-ins for the characters.
/// </summary>
public static class StageFixture
{
    /// <param name="livePumolo">Place the real main character (body, tilt control, reactions) at (0, 0).</param>
    public static string Json(bool isLastStage = false, bool livePumolo = false) => StageParts.Scene(
        """{ "prefab": "stage_camera", "components": [ { "type": "GameCamera", "targets": ["@box/wagomo", "@box/doduz"], "minSize": 6, "maxSize": 7 } ] }""",
        """{ "name": "gameBg", "components": [ { "type": "SpriteRenderer", "Sprite": "bg_meadow_sky", "Material": "fixture_bg" } ] }""",
        $$"""{ "prefab": "stage_manager", "components": [ { "type": "ScGame", "isLastStage": {{(isLastStage ? "true" : "false")}} } ] }""",
        StageParts.Sound,
        """{ "prefab": "stage_ui" }""",
        """{ "prefab": "result", "active": false }""",
        $$"""
        { "name": "box", "children": [
            {{(livePumolo ? """{ "prefab": "pumolo" }""" : """{ "name": "pumolo", "children": [ { "name": "pumolo", "components": [ { "type": "SpriteRenderer" }, { "type": "Animator", "Controller": "pumolo" } ] } ] }""")}},
            { "name": "wagomo", "position": [3, 0] },
            { "name": "doduz", "position": [1, 1], "children": [ { "name": "doduz_head", "components": [ { "type": "SpriteRenderer" }, { "type": "Animator", "Controller": "doduz_head" } ] } ] },
            { "name": "gameArea", "scale": [40, 20], "components": [ { "type": "SpriteRenderer", "Sprite": "game_area", "Enabled": false } ] } ] }
        """);
}
