using PumloTruck.Platform.Tweening;

namespace PumloTruck.Game;

/// <summary>
/// The stage camera on "Main Camera": follows pumolo (or the midpoint with a partner) inside the play area,
/// zooms out the first time it frames two objects, glides to the cart at the goal and then holds the result.
/// </summary>
[RunWideState]
public class GameCamera : Behaviour
{
    /// <summary>Play flag: true while a stage is in play.</summary>
    public static bool isGaming1 = true;
    /// <summary>Follow flag: true while the camera follows play.</summary>
    public static bool isGaming2 = true;
    /// <summary>While true the camera ignores requests to switch between one- and two-point framing.</summary>
    public static bool isChangeLock = false;
    /// <summary>Index into <see cref="targets"/>.</summary>
    public static int targetN = 0;
    /// <summary>1: the result camera keeps its offset from the cart; 2: it drifts left.</summary>
    public static int resultModeN = 0;
    /// <summary>Leftward drift of the result camera so far, in world units.</summary>
    public static float resultShiftN = 0;

    /// <summary>The scrolling background, kept 30 units behind the camera during play.</summary>
    public GameObject bg = null!;
    public GameObject pumolo = null!;
    public GameObject doduz = null!;
    /// <summary>The play area "box/gameArea": its sprite bounds limit the camera centre.</summary>
    public GameObject area = null!;
    public GameObject result = null!;
    public GameObject[] targets = Array.Empty<GameObject>();
    public bool modeOne = true;
    public float minSize = 5f;
    public float maxSize = 7f;
    public bool isFirstMax;

    private GameObject wagomo = null!;
    private Vector3 cameraPos;
    private readonly float cameraPosZ = -10f;
    private float resultDoduzPosX = -6f;
    private readonly float resultDoduzPosY = 1.96f;
    private bool isZoomAnim;
    private GameObject zoomObj = null!;
    private float wagomoPrevX, wagomoPrevY;
    private GameObject? tweenProp;
    private float areaLeft, areaRight, areaTop, areaBottom;
    private float cameraX, cameraY;
    private Camera2D cam = null!;

    protected override void Start()
    {
        cam = GetComponent<Camera2D>()!;
        Index.nowSceneType = "game";
        wagomo = Find("box/wagomo")!;
        isChangeLock = false;
        resultModeN = 1;
        resultShiftN = 0;
        set_area();
        targetN = Index.nowGameStageN == 11 ? 2 : 0;
        if (Index.nowGameStageN == 20) resultDoduzPosX = 0;
        zoomObj = Scene!.CreateObject("zoomObj");
        var size = isFirstMax ? maxSize : minSize;
        cam.OrthographicSize = size;
        zoomObj.Transform.LocalScale = new Vector3(size, size, size);
        if (modeOne)
        {
            cameraX = pumolo.Transform.Position.X;
            cameraY = pumolo.Transform.Position.Y;
        }
        else
        {
            get_cameraPos(false);
        }
        Transform.Position = get_cameraPos(true);
    }

    /// <summary>Reads the play-area rectangle again (the big cave grows it during play).</summary>
    public void set_area()
    {
        var bounds = area.GetComponent<SpriteRenderer>()!.Bounds;
        var w = bounds.Max.X - bounds.Min.X;
        var h = bounds.Max.Y - bounds.Min.Y;
        var p = area.Transform.Position;
        areaLeft = p.X - w * 0.5f;
        areaRight = p.X + w * 0.5f;
        areaTop = p.Y - h * 0.5f;
        areaBottom = p.Y + h * 0.5f;
    }

    /// <summary>Advances the logical centre one step (per call, so per frame) and clamps it to the play area.</summary>
    public Vector3 get_cameraPos(bool isTween)
    {
        var p = pumolo.Transform.Position;
        var f = modeOne ? new Vector2(p.X, p.Y) : (new Vector2(p.X, p.Y) + Flat(targets[targetN].Transform.Position)) * 0.5f;
        if (isTween)
        {
            cameraX += (f.X - cameraX) * 0.1f;
            cameraY += (f.Y - cameraY) * 0.1f;
        }
        else
        {
            cameraX = f.X;
            cameraY = f.Y;
        }
        if (cameraX < areaLeft) cameraX = areaLeft;
        if (cameraX > areaRight) cameraX = areaRight;
        if (cameraY < areaTop) cameraY = areaTop;
        if (cameraY > areaBottom) cameraY = areaBottom;
        return new Vector3(cameraX, cameraY, cameraPosZ);
    }

    protected override void Update()
    {
        if (isGaming2)
        {
            if (!isGaming1 && tweenProp != null)
            {
                var w = wagomo.Transform.Position;
                var t = tweenProp.Transform.Position;
                Transform.Position = new Vector3(w.X - wagomoPrevX + t.X, w.Y - wagomoPrevY + t.Y, cameraPosZ);
            }
            var c = Transform.Position;
            bg.Transform.Position = c + new Vector3(0, 0, 30);
            bg.GetComponent<SpriteRenderer>()?.Material?.SetTextureOffset("_MainTex", new Vector2(c.X / 6f, c.Y / 6f));
        }
        else
        {
            if (resultModeN == 2) resultShiftN += 0.08f;
            var w = wagomo.Transform.Position;
            Transform.Position = new Vector3(w.X + resultDoduzPosX - resultShiftN, w.Y + resultDoduzPosY, cameraPosZ);
        }

        if (isGaming1)
        {
            cameraPos = get_cameraPos(true);
            var t = Math.Clamp(Time.DeltaTime * 5f, 0f, 1f);
            var p = Transform.Position;
            Transform.Position = p + (cameraPos - p) * t;
            var px = pumolo.Transform.Position;
            if (!modeOne && (MathF.Abs(cameraX - px.X) > 7.4f || MathF.Abs(cameraY - px.Y) > 4.1f)) CameraChangeOne();
        }
        else
        {
            var c = Transform.Position;
            result.Transform.Position = new Vector3(c.X, c.Y, 0);
        }

        if (isZoomAnim)
        {
            cam.OrthographicSize = zoomObj.Transform.LocalScale.Z;
            if (zoomObj.Transform.LocalScale.Z == maxSize) isZoomAnim = false;
        }
    }

    public void CameraChangeOne()
    {
        if (!isChangeLock && !modeOne) modeOne = true;
    }

    public void CameraChangeTwo()
    {
        if (isChangeLock || !modeOne) return;
        modeOne = false;
        isZoomAnim = true;
        Tween.Scale(zoomObj.Transform, new Vector3(maxSize, maxSize, maxSize), 1.5f).SetEase(Ease.QuadOut).Start(Scene!);
    }

    /// <summary>The goal: play ends, the camera glides to its place beside the cart in one second.</summary>
    public void set_goal()
    {
        isGaming1 = false;
        if (modeOne)
        {
            isZoomAnim = true;
            Tween.Scale(zoomObj.Transform, new Vector3(maxSize, maxSize, maxSize), 1f).SetEase(Ease.QuadOut).Start(Scene!);
        }
        tweenProp = Scene!.CreateObject("tweenProp");
        var w = wagomo.Transform.Position;
        wagomoPrevX = w.X;
        wagomoPrevY = w.Y;
        tweenProp.Transform.Position = Transform.Position;
        Tween.Position(tweenProp.Transform, new Vector3(w.X + resultDoduzPosX, w.Y + resultDoduzPosY, w.Z), 1f)
            .SetEase(Ease.QuadOut).OnComplete(set_goal2).Start(Scene!);
    }

    public void set_goal2() => isGaming2 = false;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
