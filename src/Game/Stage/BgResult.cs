/*
 * Slides the result display's background layers to their resting places, then scrolls the textures
 * of all but the first. start_result notes where each layer rests, displaces it and starts one
 * flow, kept in tween so that ScGame.end_stage can kill it before a retry. Update does nothing
 * until start_result has filled bgs, and stops again once the ending sequence clears isScroll.
 */
using PumloTruck.Platform.Tweening;

namespace PumloTruck.Game;

/// <summary>The result display's background: five layers slide in, four then scroll their textures sideways.</summary>
public class BgResult : Behaviour
{
    private static readonly string[] s_layerNames = ["bg1_1", "bg1_2", "bg1_3", "bg2", "bg3"];
    private static readonly (float Delay, float Duration)[] s_slide = [(0f, 0.4f), (0.1f, 0.4f), (0.2f, 0.4f), (0.3f, 0.35f), (0.4f, 0.3f)];

    public GameObject[]? bgs;
    public Vector3[] bgPoss = new Vector3[5];
    public bool isScroll = true;
    public int scrollX;
    public TweenHandle? tween;

    public void start_result()
    {
        bgs = s_layerNames.Select(n => GameObject.FindChild(n)!).ToArray();
        for (var k = 0; k < 5; k++)
        {
            bgPoss[k] = bgs[k].Transform.LocalPosition;
            // Each layer starts 23 units to the right; its height offset falls by 8 per layer: 24,
            // 16, 8, 0, -8.
            bgs[k].Transform.LocalPosition = bgPoss[k] + new Vector3(23, 24 - 8 * k, 0);
            SetSortingLayer(bgs[k], "resultBg");
        }
        SetSortingLayer(bgs[4], "officeWall");
        var flow = Tween.Flow();
        for (var k = 0; k < 5; k++)
            flow.Insert(s_slide[k].Delay, Tween.LocalPosition(bgs[k].Transform, bgPoss[k], s_slide[k].Duration).SetEase(Ease.QuadOut));
        tween = flow.Start(Scene!);
    }

    /// <summary>Per drawn frame, also while paused: the offsets grow by a fixed step per frame.</summary>
    protected override void Update()
    {
        if (bgs == null || !isScroll) return;
        var m = Find("sceneManager")!.GetComponent<ScGame>()!.isLastStage;
        Scroll(1, 0.0004f);
        Scroll(2, 0.001f);
        Scroll(3, m ? 0.002f * 3 : 0.002f);
        Scroll(4, m ? 0.0072f * 1.5f : 0.0072f);
        // Every offset derives from this one counter, so at frame 1000 layer 1 stands at 0.4 and
        // layer 2 at 1.0.
        scrollX++;
    }

    private void Scroll(int layer, float f) =>
        bgs![layer].GetComponent<SpriteRenderer>()!.Material?.SetTextureOffset("_MainTex", new Vector2(scrollX * f, 0));

    private static void SetSortingLayer(GameObject go, string layer)
    {
        foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) r.SortingLayerName = layer;
    }
}
