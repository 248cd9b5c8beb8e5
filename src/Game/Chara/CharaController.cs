using System.Runtime.InteropServices;
using PumloTruck.Platform.Services;

namespace PumloTruck.Game;

/// <summary>
/// Tilt control on "box/pumolo": every physics step turns the accelerometer (phones) or the "Horizontal"
/// key axis (desktops, or once keys were used for navigation) into a sideways push of the body.
/// </summary>
[RunWideState]
public class CharaController : Behaviour
{
    /// <summary>True: the tilt value comes from the accelerometer; false: from the "Horizontal" key axis.</summary>
    public static bool isMobile = true;
    /// <summary>The current tilt value, clamped to its bound.</summary>
    public static float aX = 0;
    /// <summary>The last vertical accelerometer reading.</summary>
    public static float aY = 0;

    /// <summary>Force per unit of tilt; a snowball sticking to the character raises it.</summary>
    public float plusForce = 42;
    /// <summary>Horizontal speed beyond which no further push in the same direction is given.</summary>
    public float maxSpeed = 3;
    /// <summary>The tilt value is clamped to ±this.</summary>
    public float maxInclination = 0.5f;
    /// <summary>False while the character drives the machine: the tilt is still read, nothing is pushed.</summary>
    public bool isControll = true;

    private Rigidbody2D? _body;

    private Rigidbody2D Body => _body ??= GetComponent<Rigidbody2D>()
        ?? throw new InvalidOperationException($"{GameObject.Path}: CharaController needs a Rigidbody2D on the same object");

    protected override void Start()
    {
        // Only ever moves towards the keys: a key used for navigation counts from the next stage on.
        var platform = Runtime.Services.TryGet<PlatformInfo>();
        var os = platform?.OperatingSystemDescription ?? OperatingSystemName();
        if (IsDesktopSystem(os, platform?.RunningPlatform ?? RunningPlatform.Desktop)) isMobile = false;
        if (KeyController.isViewSelect) isMobile = false;
    }

    /// <summary>
    /// Every system but a phone's or tablet's has keys and no accelerometer to speak of: Linux and the BSDs
    /// as much as Windows and macOS.
    /// </summary>
    internal static bool IsDesktopSystem(string osDescription, RunningPlatform platform) =>
        platform == RunningPlatform.Desktop
        && !osDescription.Contains("Android", StringComparison.Ordinal)
        && !osDescription.Contains("iPhone", StringComparison.Ordinal);

    // Runs without the desktop services (tools, bare tests) ask the system itself.
    private static string OperatingSystemName() => RuntimeInformation.OSDescription;

    protected override void FixedUpdate()
    {
        if (!GameCamera.isGaming1) return;
        if (isMobile)
        {
            var reading = Input.Acceleration;
            aX = reading.X;
            aY = reading.Y;
            // Held upright the device gives a weak x: push at full strength instead. Compared in double,
            // so a reading of 0.2f (a hair above 0.2) counts as upright.
            if ((double)reading.Y > 0.2) aX = aX > 0 ? maxInclination : -maxInclination;
            if (aX > maxInclination) aX = maxInclination;
        }
        else
        {
            aX = Input.GetAxis("Horizontal");
            if (aX > maxInclination) aX = maxInclination;
        }
        if (aX < -maxInclination) aX = -maxInclination;
        if (!isControll) return;

        // Braking against the motion is always allowed; only speeding up past the cap is refused.
        var vx = Body.Velocity.X;
        if (vx <= -maxSpeed && aX <= 0) return;
        if (vx >= maxSpeed && aX >= 0) return;
        Body.AddForce(new Vector2(aX * plusForce, 0));
    }
}
