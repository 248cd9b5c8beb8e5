namespace PumloTruck.Platform.Tweening;

/// <summary>The shape of a tween's progress over its duration.</summary>
public enum Ease
{
    Linear,
    QuadIn,
    QuadOut,
    QuadInOut,
    /// <summary>Overshoots the end by about 10% and settles back.</summary>
    BackOut,
    /// <summary>Drops onto the end value and bounces three times.</summary>
    BounceOut,
}
