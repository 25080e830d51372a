/*
 * Drives buttons, lists, toggle groups, bars, screens, themes and effects through simulated input
 * and time, and checks what a user would see or trigger. A test puts nodes into an empty world
 * with Driver.Show or Add, then acts through Driver or directly on the component. Where a result
 * takes time, it lets frames or seconds pass with Step, Wait or Until before asserting. Handlers
 * write to Trace, and Expect compares, in order, the entries gathered since the previous Expect.
 */
namespace Morvex.Game.Tests;

public sealed class ToolkitTests : EmptyWorldTest
{
    [Fact]
    public void A_button_disabled_in_style_only_still_clicks_and_a_click_ends_its_flashing()
    {
        Driver.Show(Ui.Button("Go", Place.Center(200, 80), ButtonStyle.Primary, out var button, "Go"));
        button.OnClick += _ => Trace.Add("click");
        button.SetEnable(false);
        Assert.False(Driver.CanClick("Go"));

        button.SetEnable(true);
        // The full disable above blocks clicks; with onlyStyle the button merely takes its
        // disabled colours, so the click further down must still arrive.
        button.SetEnable(false, onlyStyle: true);
        Assert.Equal(button.DisabledTextColor, button.ButtonText!.Color);
        button.Flash(true);
        Driver.Until(() => button.IsOver);
        Driver.Click("Go");
        // Takes the pointer off and waits a second so that short transitions can run out. A tween
        // still active after that would be the flashing, which the click has to end.
        Driver.MovePointer(null);
        Driver.Wait(1);

        Expect("click");
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Clearing_a_list_frees_pooled_entries_from_it_and_spares_the_kept_ones()
    {
        // The pool holds a single Row, so getting the same instance back after Clear proves that
        // the list returned it to the pool instead of destroying it.
        Add(
            new QLPoolingSystem
            {
                poolingItems = [new("Row", () => new Node("Row") { new Button(() => Trace.Add("own")) }, amount: 1)],
            }
        );
        var list = Driver.Show(new Node("List")).Add(new GenericList());
        list.ItemClicked += _ => Trace.Add("list");
        var kept = list.Add(new Node("Kept"));
        // DontDestroy makes Clear detach the entry instead of freeing it: its node ends up without
        // a parent but not destroyed.
        kept.DontDestroy = true;
        var pooled = list.Add("Row");

        list.Clear();
        Assert.Same(pooled, list.Add("Row"));
        // The row has now been added to the list twice. One click must give one "own" and one
        // "list", so the list's handler from the first stay must not remain beside the second.
        Driver.Click("Row");

        Expect("own", "list");
        Assert.True(kept.Node is { IsDestroyed: false, Parent: null });
    }

    [Fact]
    public void A_toggle_group_keeps_one_choice_or_many_or_switches_one_button()
    {
        var groups = Driver.Show(new Node("Groups") { new Column(8) });
        // Builds each group in a band of its own. ButtonTemplate is a factory, so each call makes
        // a separate button.
        ToggleButtonsGroup Group(string name, bool singleOnOff = false) =>
            groups
                .Add(new Node(name, Place.TopBand(60)) { new Row(8) })
                .Add(
                    new ToggleButtonsGroup
                    {
                        ButtonTemplate = () => Ui.Button("Choice", Place.Sized(160, 50), ButtonStyle.Tab, out _, ""),
                        SingleOnOff = singleOnOff,
                    }
                );
        // Renames the node to group plus label, such as "SingleA", because several groups have a
        // button labelled "A" and Driver.Click finds its target by name.
        void Choice(ToggleButtonsGroup group, string name) => group.AddButton(name)!.Node.Name = group.Node.Name + name;
        string[] Selected(ToggleButtonsGroup group) =>
            [.. group.Items.Where(button => button.IsSelected).Select(button => button.Text)];

        var single = Group("Single");
        Choice(single, "A");
        Choice(single, "B");
        single.OnButtonClicked += button => Trace.Add(button.Text);
        Driver.Click("SingleA");
        // Clicking the selected button again raises the event once more but doesn't deselect it; a
        // single-choice group keeps its choice.
        Driver.Click("SingleA");
        Assert.Equal(["A"], Selected(single));
        Driver.Click("SingleB");
        Assert.Equal(["B"], Selected(single));
        Expect("A", "A", "B");
        Assert.False(single.ToggleEnabled);

        var many = Group("Many");
        many.AllowMultipleChoices = true;
        Choice(many, "A");
        Choice(many, "B");
        Driver.Click("ManyA");
        Driver.Click("ManyB");
        // With multiple choices a second click on A takes it out again, which leaves only B.
        Driver.Click("ManyA");
        Assert.Equal(["B"], Selected(many));

        var onOff = Group("OnOff", singleOnOff: true);
        // In on/off mode the group refuses ordinary buttons and accepts one switch; further
        // attempts return null.
        Assert.Null(onOff.AddButton("A"));
        var switcher = onOff.AddSingleOnOffButton(false, "On", "Off")!;
        Assert.Null(onOff.AddSingleOnOffButton(true, "On", "Off"));
        onOff.OnToggleOnOffButtonClicked += on => Trace.Add($"{on}");
        Driver.Click(switcher.Node);
        Assert.Equal(("On", true), (switcher.Text, onOff.ToggleEnabled));
        // Assigning the value already held still raises the event, hence the second "True" after
        // the one from the click.
        onOff.ToggleEnabled = true;
        Expect("True", "True");
    }

    /// <summary>
    /// The bar is 200 wide and values run from 0 to 100. Left at 50 gives 100; Middle at 25 lies
    /// 25% left of the centre, so -50; Right at 30 covers the remaining 70%, so -140. A negative
    /// width means the fill grows leftwards. With four steps of 50, a value of 60 makes 120, spread
    /// as 50, 50, 20 and 0.
    /// </summary>
    [Theory]
    [InlineData(QLProgressFillType.Left, 1, 50, new[] { 100f })]
    [InlineData(QLProgressFillType.Middle, 1, 25, new[] { -50f })]
    [InlineData(QLProgressFillType.Right, 1, 30, new[] { -140f })]
    [InlineData(QLProgressFillType.Left, 4, 60, new[] { 50f, 50, 20, 0 })]
    public void A_bar_fills_from_its_origin(QLProgressFillType from, int steps, float value, float[] widths)
    {
        var node = Ui.Bar("Bar", Place.Center(200, 20), Look.Player, out var bar, steps);
        (bar.FillType, bar.Spacing) = (from, 0);
        Driver.Show(node);
        bar.SetValue(value);
        Driver.Wait(0.3f);

        Assert.Equal(
            widths,
            bar.ProgressBarContainer.Select(step => MathF.Round(step.Find("Fill")!.Size.X * step.LocalScale.X))
        );
    }

    [Fact]
    public void A_hidden_screen_wakes_only_what_it_put_to_sleep_and_a_long_list_only_what_is_in_view()
    {
        var screen = Driver.Show(
            new Node("Screen") { Ui.ScrollList("List", Place.Center(300, 200), new Column(), out var list) }
        );
        var manager = list.Node.Add(new AutoHideScrollManager());
        // ToList fixes the six instances; a lazy query would create new spins on each pass. Spin 1
        // starts disabled, so it must stay off when the screen returns.
        var spins = Enumerable.Range(0, 6).Select(i => new Spin(0) { Enabled = i != 1 }).ToList();
        foreach (var spin in spins)
        {
            list.Add(
                new Node("Row", Place.TopBand(100))
                {
                    spin,
                    new ScreenSwitcherSceneObjectOptions { ManualUpdate = true },
                }
            );
            manager.AddScrollItem(spin.Node.Add(new AutoHideScrollItem()));
        }
        var switcher = screen.Add(new ScreenSwitcher());
        // The switcher has to collect its children after the rows exist, since each scroll item
        // then looks up its entry by node.
        switcher.CreateChildrenComponentList();
        manager.AllScrollItem.ForEach(item =>
            item.ScreenSwitcherSceneObject = switcher.GetScreenSwitcherSceneObject(item.Node)
        );

        // Hiding puts the enabled spins to sleep and showing wakes just those. The scroll manager,
        // enabled last, then limits waking to the rows in view.
        switcher.SetEnable(false);
        switcher.SetEnable(true);
        manager.SetEnable(true);
        Driver.Step(2);
        // Three rows of 100 count as in view although the view is 200 high; row 1 is among them
        // but was disabled from the start.
        Assert.Equal([true, false, true, false, false, false], spins.Select(spin => spin.Enabled));

        // Position 0 is the bottom of the list, so the last three rows become visible and spin 5,
        // asleep until now, wakes.
        list.Node.Require<ScrollView>().VerticalNormalizedPosition = 0;
        Driver.Step(5);
        Assert.Equal([0, 0, 0, 1, 1, 1], manager.AllScrollItem.Select(item => item.CanvasGroup.Alpha));
        Assert.True(spins[5].Enabled);
    }

    [Fact]
    public void Themed_things_follow_the_theme_and_keep_their_alpha()
    {
        var theme = Add(new Theme { SelectedTheme = ThemeType.Cure });
        var image = new Image(Color.White.WithAlpha(0.5f));
        Driver.Show(
            new Node("Themed")
            {
                image,
                new ThemeElement(Theme.Generic_Theme) { KeepAlpha = true },
            }
        );
        Assert.Equal(Look.Player.WithAlpha(0.5f), image.Color);

        // The change reaches the element already on show without a frame passing, and KeepAlpha
        // holds the image's own 0.5 instead of the theme colour's alpha.
        theme.SelectedTheme = ThemeType.Kill;
        Assert.Equal(Theme.Generic_Theme.Kill[0].Color.WithAlpha(0.5f), image.Color);
    }

    [Fact]
    public void Destroying_one_animation_leaves_the_others_moving()
    {
        // ToList keeps the two nodes fixed; enumerating the query again would add new animations
        // to the world.
        var nodes = Enumerable
            .Range(0, 2)
            .Select(_ => Add(new RandomAnimation { MaximumMovement = new Vector3(50) }).Node)
            .ToList();
        Driver.Wait(1);
        nodes[0].Destroy();
        // Waits before sampling, so that movement begun before the destruction can't pass for
        // continued animation.
        Driver.Wait(3);
        var before = nodes[1].Position;
        Driver.Wait(1);

        Assert.NotEqual(before, nodes[1].Position);
    }

    [Fact]
    public void A_glow_shows_only_in_its_range_and_in_the_colour_of_its_place_there()
    {
        var image = Add(new Image());
        // The range runs downwards from 60 to 20, so 61 lies outside it and hides the image. At 50
        // a quarter of the way is covered, (60 - 50) / (60 - 20) = 0.25, which gives a red of 0.25
        // between black and white.
        var glow = Add(
            new GlowEffect
            {
                GlowEffects =
                [
                    new(
                        60,
                        20,
                        new GlowEffectElement(image.Node) { GlowImage = image, Color = new(Color.Black, Color.White) }
                    ),
                ],
            }
        );
        glow.UpdateValue(61);
        Assert.False(image.Node.IsActive);

        glow.UpdateValue(50);
        Assert.Equal((true, 0.25f), (image.Node.IsActive, image.Color.R));
    }
}
