/*
 * Checks how materials and tiling change what sprite renderers draw. Most tests draw a scene into
 * a RecordingGraphics and read the source rectangles and tints of its quads. The repeat flag of a
 * sprite's texture matters most: a wrapping texture may be sampled outside its own bounds, so it
 * can scroll or tile within one quad, while the others must stay inside their rectangle.
 */
using System.Numerics;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;
using PumloTruck.Platform.Tests.Support;
using static PumloTruck.Platform.Tests.Rendering.RenderFixture;

namespace PumloTruck.Platform.Tests.Rendering;

public class MaterialTests
{
    /// <summary>
    /// Scene data refers to sprites and materials by name, so the library has to be filled before
    /// the runtime that reads the JSON is built on it.
    /// </summary>
    private static TestRuntime WithSprites(params Sprite[] sprites)
    {
        var assets = new AssetLibrary();
        foreach (var s in sprites) assets.Sprites.Add(s);
        MaterialLibrary.Install(assets);
        return new TestRuntime(Project(), assets);
    }

    [Fact]
    public void RenderersNamingAMaterialShareItAndScrollTogether()
    {
        using var t = WithSprites(Sprite("sky", repeat: true), Sprite("hill", repeat: true));
        t.LoadJson("""
            { "objects": [
              { "name": "Main Camera", "components": [ { "type": "Camera2D" } ] },
              { "name": "sky", "components": [ { "type": "SpriteRenderer", "Sprite": "sky", "Material": "bg_far" } ] },
              { "name": "hill", "components": [ { "type": "SpriteRenderer", "Sprite": "hill", "Material": "bg_far", "Color": "#ff000080" } ] }
            ] }
            """);
        var sky = t.Scene.Find("sky")!.GetComponent<SpriteRenderer>()!;
        var hill = t.Scene.Find("hill")!.GetComponent<SpriteRenderer>()!;
        Assert.Same(sky.Material, hill.Material);
        Assert.Same(sky.Material, t.Runtime.Assets.Get<Material>("bg_far"));

        // The offset is set through one renderer and the colour through the other, so both quads
        // show both changes only if the material is truly shared.
        sky.Material!.SetTextureOffset("_MainTex", new Vector2(0.25f, 0.5f));
        hill.Material!.SetColor("_Color", new Color(0.5f, 1, 1, 1));
        var g = new RecordingGraphics();
        SceneRenderer.Draw(t.Scene, g);

        // 0.25 of a 64 px texture to the right; v counts upwards, so 0.5 moves the source up by 16 px.
        Assert.All(g.Quads, q => Assert.Equal(new RectF(16, -16, 64, 32), q.Source));
        Assert.Equal(new Color(0.5f, 1, 1, 1), g.Quads[0].Tint);
        // The tint is renderer colour times material colour: red 1 × 0.5, green and blue 0 × 1,
        // and alpha 0x80, or 128/255, times 1.
        Assert.Equal(new Color(0.5f, 0, 0, 128 / 255f), g.Quads[1].Tint);
        Assert.Equal(new Vector2(0.25f, 0.5f), hill.Material.GetTextureOffset("_MainTex"));
    }

    [Fact]
    public void OffsetsMoveOnlyWrappingTexturesAndKeepTheirFraction()
    {
        using var t = new TestRuntime(Project());
        t.Load(_ => { });
        Camera(t);
        // Only the fraction of 3.25 shows: 0.25 × 64 px = 16 px. The sprite whose texture does not
        // repeat keeps its source at 0 although it has the same material.
        var material = new Material("scroll") { MainTextureOffset = new Vector2(3.25f, 0) };
        SpriteAt(t, "wraps", default, sprite: Sprite("wraps", repeat: true)).Material = material;
        SpriteAt(t, "atlas", default, sprite: Sprite("atlas")).Material = material;
        var g = new RecordingGraphics();

        SceneRenderer.Draw(t.Scene, g);

        Assert.Equal(new RectF(16, 0, 64, 32), g.Quads[0].Source);
        Assert.Equal(new RectF(0, 0, 64, 32), g.Quads[1].Source);
    }

    [Fact]
    public void TiledSpritesRepeatAsOneQuadOnWrappingTexturesAndTileByTileOtherwise()
    {
        using var t = new TestRuntime(Project());
        t.Load(_ => { });
        Camera(t);
        // Both are 5 units wide with a sprite 2 units wide. The wrapping one needs a single source
        // of 5 × 32 = 160 px; the other needs tiles of 2, 2 and 1 units, the last cut to 32 px.
        foreach (var (name, repeat, y) in new[] { ("fill", true, 2f), ("edge", false, -2f) })
        {
            var r = SpriteAt(t, name, new Vector3(0, y, 0), sprite: Sprite(name, repeat: repeat));
            r.DrawMode = SpriteDrawMode.Tiled;
            r.TiledSize = new Vector2(5, 1);
        }
        var g = new RecordingGraphics();

        SceneRenderer.Draw(t.Scene, g);

        var fill = Assert.Single(g.Quads, q => q.Texture.Name == "fill");
        // Five repeats across; one row down, held half a texel inside so the far edge does not bleed in.
        Assert.Equal(new RectF(0, 0.5f, 160, 31), fill.Source);
        var edges = g.Quads.Where(q => q.Texture.Name == "edge").ToList();
        Assert.Equal(3, edges.Count);
        Assert.Equal(new RectF(0, 0, 32, 32), edges[2].Source);
        // Both objects share x and width, so equal right edges show that the cut tile ends exactly
        // at the tiled size.
        Assert.Equal(fill.BottomRight.X, edges[2].BottomRight.X, 3);
    }

    [Fact]
    public void UnknownPropertyNamesAreRefused()
    {
        var material = new Material("m");
        // A wrong name throws on writing and on reading alike, so a misspelt property cannot pass
        // unnoticed.
        Assert.Throws<ArgumentException>(() => material.SetColor("_Tint", Color.White));
        Assert.Throws<ArgumentException>(() => material.GetTextureOffset("_BumpMap"));
    }
}
