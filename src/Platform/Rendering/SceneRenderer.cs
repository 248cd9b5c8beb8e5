using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Rendering;

/// <summary>
/// Draws a frame of a scene: the camera's background, the world back to front (sorting layer, order in
/// layer, depth, then texture and creation order), the UI canvas, the screen overlays, and under --debug the readout and physics
/// outlines. The host calls it after each <see cref="GameRuntime.Frame"/>; headless runs never draw.
/// </summary>
public static class SceneRenderer
{
    /// <summary>The screen colour when a scene has no camera (a scene still loading its data, a bare test scene).</summary>
    public static readonly Color NoCameraColor = new(0.16f, 0.14f, 0.18f);

    public static void Draw(Scene scene, IGraphics graphics, DebugStats? debug = null)
    {
        var list = RenderList.For(scene);
        var camera = list.MainCamera;
        graphics.FillRect(new RectF(0, 0, graphics.Width, graphics.Height), camera?.BackgroundColor ?? NoCameraColor);
        var drawn = 0;
        WorldView? view = null;
        if (camera != null)
        {
            var v = camera.ViewFor(graphics.Width, graphics.Height);
            view = v;
            var drawables = list.InDrawOrder();
            foreach (var drawable in drawables) drawable.Draw(graphics, v);
            drawn = drawables.Count;
        }
        UI.UiRenderer.Draw(scene, graphics);
        ScreenOverlays.Of(scene.Runtime).Draw(graphics);
        if (debug != null)
        {
            // The engine's own shapes and joints, so what is drawn is what collides.
            if (view is { } worldView) Physics.PhysicsDebugDraw.Draw(scene.Physics, graphics, worldView.ToScreen);
            DebugOverlay.Draw(scene, graphics, debug, drawn);
        }
    }
}
