/*
 * Covers helpers for lifting buttons over an overlay, scrolling to an item, counting down and
 * delaying a call. SetSceneObjectOver returns what SetSceneObjectOverBack needs to undo it, so the
 * two are tested as a pair, once with moving the node and once without. The timing test relies on
 * routines starting at once and on the Driver moving time on afterwards.
 */
namespace Morvex.Game.Tests;

public sealed class UtilsTests : EmptyWorldTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lifted_button_is_clickable_over_an_overlay_and_goes_back_exactly_as_it_was(bool move)
    {
        // A has a canvas of its own and C has none, which are the two states to restore. B is not
        // lifted, and the overlay comes last so that it covers the whole row.
        Driver.Show(
            new Node("Screen")
            {
                new Node("Row", Place.Center(600, 100))
                {
                    new Row(),
                    new Node("A", Place.Sized(100, 100))
                    {
                        new Button(),
                        new Canvas { SortingOrder = 7 },
                    }.As(out var first),
                    new Node("B", Place.Sized(100, 100)) { new Button() },
                    new Node("C", Place.Sized(100, 100)) { new Button() }.As(out var last),
                }.As(out var row),
                new Node("Overlay") { new Image(Color.Black) }.As(out var overlay),
            }
        );
        // Taken in child order, so a button that returns to the wrong place in the row is noticed
        // as well.
        var before = row.Select(node => (node.Name, node.WorldRect)).ToList();

        var lifted = Utils.SetSceneObjectOver([first, last], overlay, move, SortingLayers.Tutorial, 1);
        Driver.Step();
        // B stays under the overlay, which shows that the lifted buttons are clickable because of
        // the lifting.
        Assert.Equal([true, false, true], "ABC".Select(name => Driver.CanClick($"{name}")));

        Utils.SetSceneObjectOverBack(lifted);
        Driver.Step();
        Assert.Equal(before, row.Select(node => (node.Name, node.WorldRect)));
        // A must get its old canvas values back, and C must not keep a canvas it did not have.
        Assert.Equal((false, 7), (first.Require<Canvas>().OverrideSorting, first.Require<Canvas>().SortingOrder));
        Assert.Null(last.Get<Canvas>());
    }

    [Fact]
    public void A_lifted_button_goes_with_the_screen_it_came_from()
    {
        Add(new UpdateCaller());
        var overlay = Driver.Show(new Node("Overlay") { new Image(Color.Black) });
        var screen = Driver.Show(new Node("Screen") { new Node("Fight", Place.Sized(100, 100)) { new Button() } });
        var fight = screen.Children.Single();
        Utils.SetSceneObjectOver([fight], overlay, moveObject: true);
        Driver.Step();
        Assert.True(Driver.CanClick("Fight"));

        // The button was moved out to the overlay, so it is no longer a child of the destroyed
        // screen and has to be removed separately.
        screen.Destroy();
        Driver.Step();
        Driver.Step();

        Assert.False(fight.IsAlive());
        Assert.Empty(overlay.Children);
    }

    /// <summary>
    /// The view is 300 high and each row 100, so up to three rows fit and the position stays at 1.
    /// Seven rows leave 700 − 300 = 400 to scroll; the second row's top is at 100, which gives 1 −
    /// 100 / 400 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(2, 1f)]
    [InlineData(3, 1f)]
    [InlineData(7, 0.75f)]
    public void Scrolling_to_an_item_stays_at_the_top_when_everything_fits(int rows, float expected)
    {
        var view = Driver.Show(Ui.ScrollList("List", Place.Center(300, 300), new Column(), out var list));
        for (var i = 0; i < rows; i++)
            list.Add(new Node("Row", Place.TopBand(100)));
        Driver.Step();

        Utils.SetPositionToItemInScrollRect(list.Items[1].Node, 0, FitType.Top);

        Assert.Equal(expected, view.Require<ScrollView>().VerticalNormalizedPosition, 0.001f);
    }

    [Fact]
    public void A_countdown_starts_a_second_short_and_a_frame_wait_is_dropped_with_its_owner()
    {
        var label = Add(new Label());
        label.StartRoutine(
            Utils.CreateTextTimer(
                TimeSpan.FromSeconds(3),
                label,
                "",
                "",
                "{0}m {1}s",
                true,
                false,
                () => Trace.Add("done")
            )
        );
        // The owner is switched off before a frame has passed, so this call must be dropped.
        Utils.DelayedCallWaitFrame(
            1,
            () => Trace.Add("dropped"),
            Add(new Label()).As(out var owner),
            ignoreTimeScale: true
        );
        owner.Node.SetActive(false);
        // No step has run yet, so the routine has written its first text at once, with 2 seconds
        // for a countdown of 3.
        Assert.Equal("0m 2s", label.Text);

        // Nothing may be recorded at 2.9 seconds, neither the end nor the dropped call. The end
        // comes by 3.1, so the full three seconds pass although the text starts lower.
        Driver.Wait(2.9f);
        Expect();
        Driver.Wait(0.2f);
        Expect("done");
    }
}
