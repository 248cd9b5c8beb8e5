using PumloTruck.Game.Tests.Support;

namespace PumloTruck.Game.Tests.Stage;

/// <summary>Falling out of the world restarts the stage through the stage buttons, counted as a retry.</summary>
public sealed class FallRestartTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_fall_below_the_stage_reloads_it_three_point_two_seconds_later_as_a_retry()
    {
        _game.LoadJson(StageFixture.Json(livePumolo: true), "game6");
        _game.Sounds();
        var first = _game.Scene;
        _game.Step();
        Index.nowGameStarN = 2;

        // Nothing holds it up: it drops below -30 in about 2.5 s.
        _game.StepSeconds(2.6f);
        Assert.Contains("s11", _game.PlayedFrom("sound/se"));
        Assert.Same(first, _game.Scene);
        _game.StepSeconds(3.3f);

        Assert.NotSame(first, _game.Scene);
        Assert.Equal("game6", _game.Scene.Name);
        Assert.Equal(6, Index.nowGameStageN);
        Assert.Equal(0, Index.nowGameStarN);
        Assert.False(Index.isRetry);          // consumed by the reloaded stage's start
        Assert.Equal(1, Index.retryCntN);
        Assert.DoesNotContain("s13", _game.PlayedFrom("sound/se"));   // no button sound on a fall
    }
}
