/*
 * Checks glass that shows a scaled copy of the scene. The effect makes a render target from the
 * window size and its scale ratio, gives it to its scene camera and its panes, and replaces it on
 * a later step if either size or ratio has changed. A toggle steps the ratio of two such effects
 * together.
 */
using zudeviduduvoze.commonscripts.effects;

namespace Morvex.Game.Tests;

public sealed class RefractionEffectTests : EmptyWorldTest
{
    private (RefractionEffect Cure, RefractionEffect Kill, Lens Pane) Glass()
    {
        var copy = new SceneCopy();
        var pane = new Lens();
        // The panes begin hidden, so the test can see that the effect shows them once their scene
        // is ready.
        var panes = new Node("Panes", active: false) { pane };
        var cure = new RefractionEffect { UseCamera = copy, m_RefractionObjects = [pane] };
        var kill = new RefractionEffect { UseCamera = new SceneCopy() };
        Driver.Show(
            new Node("Glass")
            {
                new Node("Copy") { copy },
                panes,
                new Node("Effects") { cure, kill },
            }
        );
        Driver.Step();
        return (cure, kill, pane);
    }

    /// <summary>
    /// The ratio multiplies both sides: 2560 × 0.65 = 1664 and 1440 × 0.65 = 936. At 1920 by 1080
    /// the copy still has full size.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1, 1920, 1080)]
    [InlineData(2560, 1440, 0.65f, 1664, 936)]
    [InlineData(1280, 720, 1, 1280, 720)]
    public void The_copy_of_the_screen_is_smaller_only_on_a_large_screen(
        int width,
        int height,
        float ratio,
        int copyWidth,
        int copyHeight
    )
    {
        Driver.Resize(width, height);
        var (cure, _, pane) = Glass();

        Assert.Equal(ratio, cure.CurrentScaleRatio);
        Assert.Equal((copyWidth, copyHeight), (cure.m_RTScene!.Width, cure.m_RTScene.Height));
        Assert.Same(cure.m_RTScene, cure.UseCamera!.Target);
        Assert.Same(cure.m_RTScene, pane.Scene);
        Assert.True(pane.Node.IsActiveInHierarchy);
    }

    [Fact]
    public void A_new_ratio_or_window_makes_the_copy_anew_and_the_old_one_is_let_go()
    {
        Driver.Resize(1920, 1080);
        var (cure, _, pane) = Glass();
        var first = cure.m_RTScene;

        cure.CurrentScaleRatio = 0.5f;
        Driver.Step();
        Assert.Equal((960, 540), (cure.m_RTScene!.Width, cure.m_RTScene.Height));
        Assert.Same(cure.m_RTScene, pane.Scene);
        Assert.NotSame(first, cure.m_RTScene);

        Driver.Resize(1000, 600);
        Driver.Step();
        // The ratio of 0.5 outlasts the resize and is applied to the new window.
        Assert.Equal((500, 300), (cure.m_RTScene!.Width, cure.m_RTScene.Height));

        // The panes are on another node, so the effect must destroy them itself and also take its
        // target off the camera.
        cure.Node.Destroy();
        Driver.Step();
        Assert.Null(cure.UseCamera!.Target);
        Assert.True(pane.IsDestroyed);
    }

    /// <summary>
    /// The steps run 1, 0.5, 0.25 and back to 1; a ratio that is not one of them, such as 0.3 or
    /// 0.65, also goes to 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(0.25f, 1)]
    [InlineData(0.3f, 1)]
    [InlineData(0.65f, 1)]
    public void The_toggle_steps_both_themes_glass_from_the_cure_glass_ratio(float from, float to)
    {
        var (cure, kill, _) = Glass();
        cure.CurrentScaleRatio = from;
        // Differs from the cure glass on purpose: the result must not depend on it.
        kill.CurrentScaleRatio = 0.8f;
        var toggle = World
            .Current.Root.Add(new Node("Toggle"))
            .Add(new ToRemove { CureEffect = cure, KillEffect = kill });

        toggle.Toggle();

        Assert.Equal(to, cure.CurrentScaleRatio);
        Assert.Equal(to, kill.CurrentScaleRatio);
    }
}
