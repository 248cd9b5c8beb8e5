/*
 * Advances the registered animators by the frame's time step in the Tweens phase, running each
 * through the runtime's Guard.
 */
using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Animation;

/// <summary>The live animators of a scene, advanced in the tween phase (after Update and timed sequences).</summary>
public sealed class AnimatorSystem : ISceneSystem
{
    private readonly Scene _scene;
    private readonly List<Animator> _animators = new();

    public AnimatorSystem(Scene scene) => _scene = scene;

    internal void Add(Animator animator)
    {
        // A second entry would advance the animator twice per frame.
        if (!_animators.Contains(animator)) _animators.Add(animator);
    }

    internal void Remove(Animator animator) => _animators.Remove(animator);

    public void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.Tweens || _animators.Count == 0) return;
        var dt = _scene.Runtime.Time.FrameDelta;
        if (dt <= 0) return;
        // Loops over a copy, so Add or Remove during Advance cannot break the enumeration.
        foreach (var animator in _animators.ToArray())
            if (animator.IsActiveAndEnabled) _scene.Runtime.Guard(animator, () => animator.Advance(dt));
    }

    public void OnUnload() => _animators.Clear();
}
