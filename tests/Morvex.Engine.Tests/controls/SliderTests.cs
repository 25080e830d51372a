/*
 * Clicks and drags on a slider 200 units wide with the range 10 to 20, so that each whole step
 * covers 20 units and the middle stands for 15.
 */
namespace Morvex.Engine.Tests;

public sealed class SliderTests : CanvasTest
{
    [Fact]
    public void TheValueFollowsThePointerInWholeStepsWithinItsRange()
    {
        var fill = new Node("Fill");
        var slider = new Slider
        {
            Fill = fill,
            MinValue = 10,
            MaxValue = 20,
            WholeNumbers = true,
        };
        slider.OnValueChanged += value => Trace.Add($"{value}");
        var middle = Middle(Show(new Node("Slider", Place.Center(200, 40)) { slider, fill }));

        Click(middle + new Vector2(42, 0));
        Click(middle + new Vector2(38, 0));
        // The clicks come to 17.1 and 16.9, which both round to 17, so the second changes nothing
        // and raises no event.
        Expect("17");
        AssertSlot(fill, 0, 0, 140, 40);

        Drag(middle, new Vector2(-900, 300));
        Assert.Equal(10, slider.Value);
    }
}
