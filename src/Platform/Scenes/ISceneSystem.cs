namespace PumloTruck.Platform.Scenes;

/// <summary>Points of the frame at which scene systems (tweens, UI, audio, rendering) get their turn.</summary>
public enum FramePhase
{
    /// <summary>After input is read, before physics steps and Update.</summary>
    FrameStart,
    /// <summary>After Update and timed sequences: tweens advance here.</summary>
    Tweens,
    /// <summary>After LateUpdate, before destroys and the scene switch.</summary>
    FrameEnd,
}

/// <summary>A per-scene service that lives and dies with its scene.</summary>
public interface ISceneSystem
{
    void OnPhase(FramePhase phase) { }

    /// <summary>An object of the scene was destroyed; drop what belongs to it.</summary>
    void OnDestroyed(GameObject gameObject) { }

    /// <summary>The scene is being unloaded.</summary>
    void OnUnload() { }
}
