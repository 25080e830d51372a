/*
 * Checks how text is bent along a curve. The static bend gives one letter's transform from its
 * place between the text's two ends, and is tested with plain numbers; the component stores its
 * result as the label's warp, so comparing warp references tells whether the label was bent again.
 */
using zudeviduduvoze.commonscripts.effects;

namespace Morvex.Game.Tests;

public sealed class CurveRichTextTests : EmptyWorldTest
{
    // Over a text from 0 to 100 units, a hill 50 high at the middle: a slope of 1 up to it and of −1 after it.
    private static readonly Curve Hill = new((0, 0), (0.5f, 1), (1, 0));

    [Theory]
    [InlineData(0, 0, 45)]
    [InlineData(25, 25, 45)]
    [InlineData(50, 50, 315)]
    [InlineData(75, 25, 315)]
    public void A_letter_rises_with_the_curve_at_its_place_and_turns_with_its_slope(float x, float lift, float degrees)
    {
        // The letter's share of the text's width picks the point on the curve: x = 25 of 100 reads
        // 0.5, which times 50 lifts it by 25. At the peak, x = 50, the falling slope already
        // counts, hence 315 degrees.
        var bend = CurveRichText.Bend(new CharacterPlace(new(x, 5), 0, 100), Hill, 50);

        var middle = Vector2.Transform(new Vector2(x, 5), bend);
        // Subtracting the moved middle cancels the lift and leaves the turn alone.
        var right = Vector2.Transform(new Vector2(x + 1, 5), bend) - middle;
        Assert.Equal(new Vector2(x, 5 + lift), middle, new Vector2Comparer(0.01f));
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        Assert.Equal(new Vector2(cos, sin), right, new Vector2Comparer(0.01f));
    }

    [Fact]
    public void A_single_letter_stands_at_the_start_of_the_curve()
    {
        // Both ends of the text are at 7, so the width is zero and no share of it can be worked
        // out; the letter must get the curve's start, where the height is 0.
        var bend = CurveRichText.Bend(new CharacterPlace(new(7, 0), 7, 7), Hill, 50);
        Assert.Equal(new Vector2(7, 0), Vector2.Transform(new Vector2(7, 0), bend), new Vector2Comparer(0.01f));
    }

    [Fact]
    public void The_label_is_bent_again_only_when_the_scale_or_the_second_key_changes()
    {
        var label = new Label("Along a curve", 40);
        var curved = new CurveRichText { VertexCurve = Hill, CurveScale = 2 };
        Driver.Show(new Node("Text", Place.Center(600, 100)) { label, curved });
        Driver.Step(2);
        // The component multiplies the scale of 2 by ten when it starts.
        Assert.Equal(20, curved.CurveScale);
        var first = label.Warp;
        Assert.NotNull(first);

        Driver.Wait(0.2f);
        Assert.Same(first, label.Warp);

        curved.CurveScale = 3;
        Driver.Step(2);
        Assert.NotSame(first, label.Warp);
        var second = label.Warp;

        // Only the middle key differs from the hill, by its height of 1.5 instead of 1.
        curved.VertexCurve = new((0, 0), (0.5f, 1.5f), (1, 0));
        Driver.Wait(0.1f);
        Assert.NotSame(second, label.Warp);
    }

    [Fact]
    public void An_empty_label_draws_nothing_and_keeps_waiting()
    {
        var label = new Label("", 40);
        Driver.Show(new Node("Text", Place.Center(600, 100)) { label, new CurveRichText() });
        Driver.Wait(0.3f);
        label.Text = "Now with words";
        Driver.Step(2);
        Assert.NotNull(label.Warp);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Values that are equal must share a hash code, and with a tolerance only a constant can
        /// keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
