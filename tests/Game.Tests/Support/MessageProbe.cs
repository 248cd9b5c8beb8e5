using PumloTruck.Platform.Scenes;

namespace PumloTruck.Game.Tests.Support;

/// <summary>Stands in for the behaviours on "sceneManager" and "Main Camera": remembers which messages arrived.</summary>
public sealed class MessageProbe : Behaviour
{
    public List<string> Received { get; } = new();

    // The stage controller shows the button and says so; zones touched later must see it.
    public void view_retryBtn()
    {
        Received.Add(nameof(view_retryBtn));
        ScGame.isRetryBtnView = true;
    }

    public void start_result() => Received.Add(nameof(start_result));
    public void start_ending() => Received.Add(nameof(start_ending));
    public void touch_menuRetry2() => Received.Add(nameof(touch_menuRetry2));
}
