using PumloTruck.Platform.Services;
using PumloTruck.Platform.UI;

namespace PumloTruck.Game;

/// <summary>
/// Names the object under a touch (or, on desktops, the left mouse button): "downHandler" when it begins,
/// "upHandler" when it ends, sent with that object to this behaviour's own object. Buttons are the UI's:
/// a pointer the UI took never reaches the world.
/// </summary>
public class TouchController : Behaviour
{
    /// <summary>True: read touches; false: read the mouse.</summary>
    public bool isMobile = true;

    protected override void Start()
    {
        // The same rule as the tilt control, mended the same way: every desktop system reads the mouse.
        var platform = Runtime.Services.TryGet<PlatformInfo>();
        var os = platform?.OperatingSystemDescription ?? System.Runtime.InteropServices.RuntimeInformation.OSDescription;
        if (CharaController.IsDesktopSystem(os, platform?.RunningPlatform ?? RunningPlatform.Desktop)) isMobile = false;
    }

    protected override void Update()
    {
        if (UiSystem.PointerTaken(Scene!)) return;
        if (isMobile)
        {
            foreach (var touch in Input.Touches)
            {
                if (touch.Phase == TouchPhase.Began) touchHandler(new Vector3(touch.Position, 0), "down");
                else if (touch.Phase == TouchPhase.Ended) touchHandler(new Vector3(touch.Position, 0), "up");
            }
        }
        else if (Input.GetMouseButtonDown(0))
        {
            touchHandler(new Vector3(Input.MousePosition, 0), "down");
        }
        else if (Input.GetMouseButtonUp(0))
        {
            touchHandler(new Vector3(Input.MousePosition, 0), "up");
        }
    }

    /// <summary>Hit-tests a screen point (pixels, origin bottom-left) and sends the touched object on.</summary>
    public void touchHandler(Vector3 v3, string phaseStr)
    {
        var camera = Camera2D.MainOf(Scene!);
        if (camera == null) return;
        var world = camera.ScreenPointToWorld(new Vector2(v3.X, v3.Y));
        var hit = Physics.OverlapPoint(new Vector2(world.X, world.Y));
        if (hit == null) return;
        var touched = hit.GameObject;
        if (phaseStr == "down") SendMessage("downHandler", touched);
        else if (phaseStr == "up") SendMessage("upHandler", touched);
    }
}
