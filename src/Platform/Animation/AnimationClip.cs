using PumloTruck.Platform.Rendering;

namespace PumloTruck.Platform.Animation;

/// <summary>One picture of a sprite animation, shown from <see cref="Start"/> for <see cref="Duration"/> seconds.</summary>
public sealed record SpriteFrame(string SpriteName, Sprite? Sprite, float Start, float Duration);

/// <summary>A message sent to the animated object when the clip's time passes <see cref="Time"/>.</summary>
public sealed record AnimationEvent(float Time, string Message, string? Argument);

/// <summary>What a state plays: sprite frames, local transform curves and events over a length, once or looping.</summary>
public sealed class AnimationClip
{
    public AnimationClip(float length, bool loop, IReadOnlyList<SpriteFrame> frames,
        KeyCurve? position = null, KeyCurve? rotation = null, KeyCurve? scale = null, IReadOnlyList<AnimationEvent>? events = null)
    {
        Length = length;
        Loop = loop;
        Frames = frames;
        Position = position;
        Rotation = rotation;
        Scale = scale;
        Events = events ?? Array.Empty<AnimationEvent>();
    }

    public static AnimationClip Empty { get; } = new(0, false, Array.Empty<SpriteFrame>());

    /// <summary>Seconds of one play; 0 for a still state.</summary>
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<SpriteFrame> Frames { get; }
    /// <summary>Local x and y.</summary>
    public KeyCurve? Position { get; }
    /// <summary>Local rotation in degrees (x channel).</summary>
    public KeyCurve? Rotation { get; }
    /// <summary>Local x and y scale.</summary>
    public KeyCurve? Scale { get; }
    public IReadOnlyList<AnimationEvent> Events { get; }

    /// <summary>The clip time shown at <paramref name="stateTime"/> seconds into the state.</summary>
    public float ClipTime(float stateTime)
    {
        if (Length <= 0) return 0;
        if (!Loop) return Math.Min(stateTime, Length);
        var t = stateTime % Length;
        return t < 0 ? t + Length : t;
    }

    public SpriteFrame? FrameAt(float clipTime)
    {
        if (Frames.Count == 0) return null;
        for (var i = Frames.Count - 1; i > 0; i--)
            if (clipTime >= Frames[i].Start - 1e-6f) return Frames[i];
        return Frames[0];
    }
}
