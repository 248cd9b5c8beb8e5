/*
 * Checks Easing.Apply for each listed curve at both ends, outside the 0 to 1 range and at three
 * points between. Apply is called directly, with no scene or frames involved.
 */
using PumloTruck.Platform.Tweening;

namespace PumloTruck.Platform.Tests.Tweening;

public sealed class EasingTests
{
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.QuadIn)]
    [InlineData(Ease.QuadOut)]
    [InlineData(Ease.QuadInOut)]
    [InlineData(Ease.BackOut)]
    [InlineData(Ease.BounceOut)]
    public void Every_ease_starts_at_zero_and_lands_exactly_on_one(Ease ease)
    {
        // The ends are compared without tolerance: a curve ending at 0.9999 would leave a tweened
        // value just short of its target.
        Assert.Equal(0f, Easing.Apply(ease, 0f));
        Assert.Equal(1f, Easing.Apply(ease, 1f));
        // Time outside the range is clamped; plain t² would give 0.25 at -0.5 and 4 at 2. Results
        // between the ends are not limited to 1: BackOut reaches about 1.088 at 0.5.
        Assert.Equal(0f, Easing.Apply(ease, -0.5f));
        Assert.Equal(1f, Easing.Apply(ease, 2f));
    }

    // Worked by hand from the curve definitions: quad t², 1-(1-t)², the in-out halves;
    // back out 1 + 2.70158 u³ + 1.70158 u² with u = t-1; bounce out's three arcs of 7.5625 x² (+0.75, +0.9375).
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.Linear, 0.75f, 0.75f)]
    [InlineData(Ease.QuadIn, 0.25f, 0.0625f)]
    [InlineData(Ease.QuadIn, 0.5f, 0.25f)]
    [InlineData(Ease.QuadIn, 0.75f, 0.5625f)]
    [InlineData(Ease.QuadOut, 0.25f, 0.4375f)]
    [InlineData(Ease.QuadOut, 0.5f, 0.75f)]
    [InlineData(Ease.QuadOut, 0.75f, 0.9375f)]
    [InlineData(Ease.QuadInOut, 0.25f, 0.125f)]
    [InlineData(Ease.QuadInOut, 0.5f, 0.5f)]
    [InlineData(Ease.QuadInOut, 0.75f, 0.875f)]
    [InlineData(Ease.BackOut, 0.25f, 0.8174096875f)]
    [InlineData(Ease.BackOut, 0.5f, 1.0876975f)]
    [InlineData(Ease.BackOut, 0.75f, 1.0641365625f)]
    [InlineData(Ease.BounceOut, 0.25f, 0.47265625f)]
    [InlineData(Ease.BounceOut, 0.5f, 0.765625f)]
    [InlineData(Ease.BounceOut, 0.75f, 0.97265625f)]
    public void Eases_follow_the_classic_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Apply(ease, t), 5);
}
