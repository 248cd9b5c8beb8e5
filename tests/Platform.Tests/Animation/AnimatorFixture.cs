/*
 * Gives animator tests a runtime with an empty scene and a sprite library that needs no image
 * files. Controllers are parsed against that same library, so test JSON may only use the names in
 * SpriteNames.
 */
using System.Numerics;
using PumloTruck.Platform.Animation;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;
using PumloTruck.Platform.Tests.Support;

namespace PumloTruck.Platform.Tests.Animation;

/// <summary>A runtime with a few picture-less sprites and a way to put an animator from JSON on an object.</summary>
public sealed class AnimatorFixture : IDisposable
{
    public static readonly string[] SpriteNames = ["wait", "wait_blink", "jump", "hit", "star_empty", "star_lit"];

    public AnimatorFixture()
    {
        Sprites = new SpriteLibrary();
        var texture = new Texture2D("sheet", 64, 64, null);
        // The sprites share one texture and rectangle, because tests tell them apart by name
        // alone.
        foreach (var name in SpriteNames) Sprites.Add(new Sprite(name, texture, new RectInt(0, 0, 8, 8), new Vector2(0.5f), 100));
        T = new TestRuntime(assets: new AssetLibrary(Sprites));
        // An empty scene must be loaded before Spawn can add objects.
        T.Load(_ => { });
    }

    public TestRuntime T { get; }
    public SpriteLibrary Sprites { get; }

    public AnimatorController Controller(string json, string file = "test.json") => AnimatorLoader.LoadText(json, file, Sprites);

    public (Animator Animator, SpriteRenderer Renderer) Spawn(string json, string name = "critter")
    {
        var go = T.Add(name);
        var renderer = go.AddComponent<SpriteRenderer>();
        var animator = go.AddComponent<Animator>();
        // Assigned after the renderer exists, so the default state's first sprite shows without a
        // frame having run.
        animator.Controller = Controller(json);
        return (animator, renderer);
    }

    public void Dispose() => T.Dispose();
}
