using PumloTruck.Platform.Scenes;

namespace PumloTruck.Platform.Tweening;

/// <summary>Fluent settings common to every kind of tween; they keep the tween's own type for further calls.</summary>
public static class TweenOptions
{
    /// <summary>Runs <paramref name="action"/> when the tween ends (also when it is killed with completion).</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.ThrowIfClaimed("add a completion action");
        tween.AddCompletion(action);
        return tween;
    }

    /// <summary>Ties the tween to an object: destroying it ends the tween (targets of transform tweens are tied already).</summary>
    public static T SetOwner<T>(this T tween, GameObject owner) where T : Tween
    {
        tween.ThrowIfClaimed("change the owner");
        tween.SetOwner(owner);
        return tween;
    }
}
