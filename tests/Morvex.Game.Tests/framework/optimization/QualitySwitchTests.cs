/*
 * Checks the components that change a scene with the quality level. SwitchOnQuality holds steps
 * that switch nodes, components, single values or shaders by a required level; it takes the level
 * from a PerformanceManager, both at its start and when ChangeQuality is called. The order of
 * setup therefore matters: the tests add the manager first, step once so that the component
 * starts, and then change the level. DeactivateSwitch, in the last test, works without a level and
 * turns states round.
 */
namespace Morvex.Game.Tests;

public sealed class QualitySwitchTests : EmptyWorldTest
{
    [Fact]
    public void Without_a_performance_manager_nothing_is_switched_and_no_change_is_heard()
    {
        var shown = World.Current.Root.Add(new Node("Shown"));
        Add(
            new SwitchOnQuality
            {
                AllStep =
                [
                    new()
                    {
                        StepId = "Glow",
                        Objects = [shown],
                        QualityRequiredLevel = 3,
                    },
                ],
            }
        );
        // The component starts here without a manager. The node needs level 3 and still has to
        // stay visible, so a missing manager must not be treated as a low level.
        Driver.Step();
        Assert.True(shown.IsActive);

        // The manager comes too late to be heard: level 0 would hide the node if the component
        // were listening.
        Add(new PerformanceManager()).ChangeQuality(0);
        Assert.True(shown.IsActive);
    }

    // Two tiers of one setting: the level-1 tier is left as it stands once the level passes it, and the highest tier
    // that the level reaches decides.
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, false, false)]
    [InlineData(3, false, true)]
    [InlineData(5, false, true)]
    public void Tiers_of_one_setting_switch_by_the_highest_that_the_level_reaches(int quality, bool low, bool high)
    {
        // Low starts inactive and High active, against what level 1 asks for, so each change
        // shows. At level 2 High is switched off, while Low is left alone and therefore stays
        // inactive; at level 1 both are turned round.
        var (lowTier, highTier) = (new Node("Low", active: false), new Node("High"));
        World.Current.Root.Add(lowTier);
        World.Current.Root.Add(highTier);
        // The level is set before the component exists, so the result comes from reading it at the
        // start and not from a change.
        Add(new PerformanceManager()).ChangeQuality(quality);
        Add(
            new SwitchOnQuality
            {
                AllStep =
                [
                    new()
                    {
                        // The shared StepId is what makes the two steps tiers of one setting.
                        StepId = "Shade",
                        Objects = [lowTier],
                        QualityRequiredLevel = 1,
                    },
                    new()
                    {
                        StepId = "Shade",
                        Objects = [highTier],
                        QualityRequiredLevel = 3,
                    },
                ],
            }
        );
        Driver.Step();

        Assert.Equal((low, high), (lowTier.IsActive, highTier.IsActive));
    }

    [Fact]
    public void The_patient_goes_without_its_haze_at_the_lowest_quality()
    {
        var manager = Add(new PerformanceManager());
        manager.ChangeQuality(0);
        var body = World.Current.Root.Add(BodyScene.Build(GenderType.Male));
        Driver.Step();
        // The aura is already hidden at this level, so a search without inactive nodes would not
        // find it.
        var aura = body.GetAllInChildren<MeshRenderer>(includeInactive: true).Single(part => part.Node.Name == "Aura");
        Assert.False(aura.Node.IsActive);

        // The aura must be back without a step in between, so the change is applied within
        // ChangeQuality.
        manager.ChangeQuality(1);
        Assert.True(aura.Node.IsActive);
    }

    [Fact]
    public void A_step_writes_each_kind_of_value_and_follows_every_change_of_quality_until_it_is_gone()
    {
        var manager = Add(new PerformanceManager());
        manager.ChangeQuality(2);
        var (target, switched) = (Add(new Tuned()), Add(new Tuned()));
        // A template for the entries below: each copy keeps the target and the activation value
        // 3.5 and sets its own type, member and other values.
        var info = new ComponentQualityInfo { Component = target, ComponentFloatValueOnActivate = 3.5f };
        var quality = Add(
            new SwitchOnQuality
            {
                AllStep =
                [
                    new()
                    {
                        // The entries cover each value type once and Int twice. One names a member
                        // that Tuned does not have, and the entry after it must still be applied.
                        // The last names no member, so it switches the component itself on and
                        // off.
                        StepId = "Detail",
                        QualityRequiredLevel = 3,
                        Components =
                        [
                            info with
                            {
                                Type = ComponentQualityInfoType.Int,
                                ComponentField = nameof(Tuned.Steps),
                            },
                            info with
                            {
                                Type = ComponentQualityInfoType.Int,
                                ComponentField = nameof(Tuned.Spare),
                                ComponentFloatValueOnDeactivate = 2.5f,
                            },
                            info with
                            {
                                Type = ComponentQualityInfoType.Float,
                                ComponentField = nameof(Tuned.Scale),
                                ComponentFloatValueOnDeactivate = 0.25f,
                            },
                            info with
                            {
                                Type = ComponentQualityInfoType.String,
                                ComponentField = nameof(Tuned.Look),
                                ComponentStringValueOnActivate = "fine",
                                ComponentStringValueOnDeactivate = "plain",
                            },
                            info with
                            {
                                Type = ComponentQualityInfoType.Boolean,
                                ComponentField = nameof(Tuned.Shines),
                            },
                            info with
                            {
                                ComponentField = "Missing",
                            },
                            new() { Component = switched, ActivateOnQuality = true },
                        ],
                    },
                ],
            }
        );
        Driver.Step();
        // Level 2 is below the required 3, so the deactivation values are written. For Int, 2.5
        // becomes 2, and Steps gets 0 because its entry sets no such value.
        Assert.Equal((0, 2, 0.25f, "plain", false, false), Read(target, switched));

        manager.ChangeQuality(3);
        // 3.5 becomes 4 for both Int members. Together with 2.5 becoming 2, this means that halves
        // are rounded to the even number and not cut off.
        Assert.Equal((4, 4, 3.5f, "fine", true, true), Read(target, switched));

        quality.Node.Destroy();
        Driver.Step();
        // Level 0 would disable the component if the destroyed step still listened, so its staying
        // enabled shows that the link is gone.
        manager.ChangeQuality(0);
        Assert.True(switched.Enabled);
    }

    [Fact]
    public void A_shader_reaches_renderers_under_a_hidden_object_and_an_unknown_name_keeps_the_old_one_with_a_warning()
    {
        var figure = World.Current.Root.Add(Model.StandIn("Pawn").Instantiate());
        // Hidden before the shader is set, so the renderer has to be found below an inactive node,
        // and setting the shader must not show the figure.
        figure.SetActive(false);
        var renderer = figure.GetAllInChildren<MeshRenderer>(includeInactive: true).Single();
        var quality = Add(new SwitchOnQuality());
        var warnings = new List<string>();
        void Listen(LogEntry entry) => warnings.Add(entry.Message);
        Log.Written += Listen;
        try
        {
            var info = new ShaderInfo
            {
                ShaderActivateName = Shader.Ghost.Name,
                ShaderDeactivateName = "Nowhere/Unlit",
                AllObjects = [figure],
            };
            // The flag picks which of the two names is looked up, here the one of an existing
            // shader.
            quality.SetShader(info, activated: true);
            Assert.Equal(Shader.Ghost, renderer.Material.Shader);
            Assert.False(figure.IsActive);

            // The other name is unknown, so the renderer keeps the shader from the call before and
            // the warning has to quote the missing name.
            quality.SetShader(info, activated: false);
            Assert.Equal(Shader.Ghost, renderer.Material.Shader);
            Assert.Contains(warnings, warning => warning.Contains("\"Nowhere/Unlit\""));
        }
        finally
        {
            // Taken off even when a check fails, so that the log does not go on calling into a
            // finished test.
            Log.Written -= Listen;
        }
    }

    [Fact]
    public void Switching_twice_restores_every_state_and_a_child_of_a_hidden_parent_is_only_ever_made_active()
    {
        // The inactive parent is not in the switched list itself; it is there to keep the child
        // out of sight whatever the child's own state is.
        var (shown, hidden, parent) = (
            new Node("Shown"),
            new Node("Hidden", active: false),
            new Node("Parent", active: false)
        );
        var child = parent.Add(new Node("Child", active: false));
        foreach (var node in (Node[])[shown, hidden, parent])
            World.Current.Root.Add(node);
        var (on, off) = (Add(new Tuned()), Add(new Tuned { Enabled = false }));
        var toggle = Add(new DeactivateSwitch { AllComponent = [on, off], AllObject = [shown, hidden, child] });

        // Every listed state is turned round, so the child becomes active in its own right while
        // its parent keeps it hidden.
        toggle.Switch();
        Assert.Equal((false, true, false, true, true), States());
        // The other four return to where they began. The child is still hidden by its parent, so
        // it is set active again and does not go back.
        toggle.Switch();
        Assert.Equal((true, false, true, false, true), States());
        Assert.False(child.IsActiveInHierarchy);

        (bool, bool, bool, bool, bool) States() =>
            (on.Enabled, off.Enabled, shown.IsActive, hidden.IsActive, child.IsActive);
    }

    /// <summary>
    /// Gathers the values into one tuple so that a single check compares them all; the order must
    /// match the expected tuples above.
    /// </summary>
    private static (int, int, float, string, bool, bool) Read(Tuned target, Tuned switched) =>
        (target.Steps, target.Spare, target.Scale, target.Look, target.Shines, switched.Enabled);

    /// <summary>
    /// A target whose members are set by name. It mixes fields and properties on purpose of
    /// coverage, since entries must reach both kinds.
    /// </summary>
    private sealed class Tuned : Component
    {
        public float Scale = 1;

        /// <summary>
        /// Starts at a value that no entry writes, so an entry that was skipped would show in the
        /// comparison.
        /// </summary>
        public int Spare = -1;

        public int Steps { get; set; }

        public string Look { get; set; } = "";

        public bool Shines { get; set; }
    }
}
