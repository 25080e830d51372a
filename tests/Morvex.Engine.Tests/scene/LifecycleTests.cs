/*
 * Pins down the order in which nodes and components are created, activated, stepped and disposed,
 * along with scene loading and replies posted to the main thread. Probe components write each
 * callback into the shared Trace, and Expect compares the entries gathered since the previous
 * Expect, so the sequence of calls in a test matters. Step runs one frame, which is when first
 * updates, frame callbacks, destruction and posted replies take effect.
 */
namespace Morvex.Engine.Tests;

public sealed class LifecycleTests : WorldTest
{
    [Fact]
    public void A_tree_is_dormant_until_it_joins_the_world_and_dies_at_the_end_of_the_frame()
    {
        // Building the tree outside the world runs no callback, and joining it wakes only the
        // active part: b stays uncreated until its node is first shown.
        var tree = new Node("Parent")
        {
            new Probe("a", Trace),
            new Node("Hidden", active: false) { new Probe("b", Trace) }.As(out var hidden),
        };
        Expect();

        World.Root.Add(tree);
        Expect("a create", "a activate");

        hidden.SetActive(true);
        Expect("b create", "b activate");

        // Destroy only marks the tree. Its components still get the coming frame's callbacks, then
        // all are deactivated before any is disposed, so a component can still reach its
        // neighbours while deactivating.
        tree.Destroy();
        Assert.True(hidden.IsAlive());
        Step();
        Expect("a first", "b first", "a frame", "b frame", "a deactivate", "b deactivate", "a dispose", "b dispose");
        Assert.False(hidden.IsAlive());
    }

    [Fact]
    public void Toggling_within_a_frame_neither_repeats_creation_nor_doubles_the_frame_step()
    {
        var node = World.Root.Add(new Node("Node") { new Probe("a", Trace) });
        // Creation happened when the node joined, so the toggle repeats only deactivate and
        // activate, and the step still runs a single first update and a single frame.
        node.SetActive(false);
        node.SetActive(true);
        Step();
        Expect("a create", "a activate", "a deactivate", "a activate", "a first", "a frame");
    }

    [Fact]
    public void A_component_that_hides_its_node_while_being_created_keeps_the_rest_dormant()
    {
        // The node is hidden from inside OnCreate, before activation. That cancels a's own
        // activation and frame steps, and b, further down, is not even created.
        var hider = new Probe("a", Trace) { WhenCreated = probe => probe.Node.SetActive(false) };
        World.Root.Add(
            new Node("Node")
            {
                hider,
                new Node("Child") { new Probe("b", Trace) },
            }
        );
        Step();
        Expect("a create");
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_still_run()
    {
        var failing = new Probe("a", Trace) { WhenCreated = _ => throw new InvalidOperationException("Boom") };
        World.Root.Add(new Node("Node") { failing, new Probe("b", Trace) });

        Assert.Contains("b create", Trace);
        // The exception must neither escape from Add nor keep b from being created; it shows up as
        // the one entry in Errors.
        Assert.Contains("Boom", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void Loading_a_scene_alone_spares_only_what_is_kept_and_frees_the_singletons_of_the_rest()
    {
        // The factory builds a new tree at each load, so the second load yields another node named
        // First.
        Scenes.Register("First", () => new Node("First") { new Probe("a", Trace), new Node("Kept") });
        var scene = Scenes.Load("First");
        var kept = scene.Find("Kept")!;
        kept.KeepAcrossScenes();
        Assert.True(Singleton<Probe>.Claim(scene.Require<Probe>()));
        // A claim fails while another live component holds the place.
        Assert.False(Singleton<Probe>.Claim(new Probe("b", Trace)));

        Scenes.LoadAlone("First");
        Step();
        // The new scene's probe makes no claim, so an empty value shows that the old holder's
        // place was freed with its scene.
        Assert.Null(Singleton<Probe>.Value);
        Step();

        Assert.True(kept.IsAlive());
        // If no First is found, the fallback compares scene with itself, so a missing scene fails
        // the test just as the old one would.
        Assert.NotSame(scene, World.Root.Find("First") ?? scene);
    }

    [Fact]
    public void A_reply_arrives_in_a_later_frame_even_when_its_task_is_already_done()
    {
        // Even for a finished task the reply waits for a step, and what a reply posts waits for
        // the next one, so callers are not re-entered.
        MainThread.When(
            Task.CompletedTask,
            _ =>
            {
                Trace.Add("first");
                MainThread.Post(() => Trace.Add("second"));
            }
        );
        Expect();
        Step();
        Expect("first");
        Step();
        Expect("second");
    }

    private sealed class Probe(string name, List<string> trace) : Component
    {
        public Action<Probe>? WhenCreated { get; init; }

        protected override void OnCreate()
        {
            trace.Add($"{name} create");
            // Runs after the trace entry, so "create" is recorded even when the hook throws or
            // hides the node.
            WhenCreated?.Invoke(this);
        }

        protected override void OnActivate() => trace.Add($"{name} activate");

        protected override void OnFirstUpdate() => trace.Add($"{name} first");

        protected override void OnFrame() => trace.Add($"{name} frame");

        protected override void OnDeactivate() => trace.Add($"{name} deactivate");

        protected override void OnDispose() => trace.Add($"{name} dispose");
    }
}
