/*
 * Tests running several copies of one scene side by side, and how a caller finds the service of
 * its own copy. The constructor registers a small scene with a Controller and a button; a test
 * then either loads it directly or lets Start add a manager that loads four copies.
 * SimultaneousInstance answers by the caller's copy when a manager is at work, and with the first
 * service created when there is none. The manager, the copies and the active scene are reached
 * through static members, so the tests also check what is left after scenes are destroyed.
 */
namespace Morvex.Game.Tests;

public sealed class SimultaneousScenesTests : EmptyWorldTest
{
    private const string Copied = "Scenes/Copied";

    /// <summary>
    /// A factory is registered, not a node, so each load builds a separate copy with its own
    /// Controller.
    /// </summary>
    public SimultaneousScenesTests() =>
        Scenes.Register(
            Copied,
            () =>
                new Node("Copy")
                {
                    new Node("Controller") { new Controller() },
                    new Node("Panel") { new Node("Button") { new LayoutElement() } },
                }
        );

    [Fact]
    public void Without_copies_every_caller_finds_the_first_service_created_even_once_it_is_hidden()
    {
        var (first, second) = (Scenes.Load(Copied), Scenes.Load(Copied));
        var service = first.GetInChildren<Controller>()!;
        first.SetActive(false);

        var caller = second.GetInChildren<LayoutElement>()!;
        Assert.Same(service, SimultaneousSceneBase.SimultaneousInstance(caller));
        Assert.Same(service, SimultaneousSceneBase.SimultaneousInstance(null));
        // An index of -1 marks a service that belongs to no copy.
        Assert.Equal(-1, second.GetInChildren<Controller>()!.SceneIndex);
        Assert.Equal(Camera.WholeScreen, service.CameraInScene[0].Viewport);
    }

    [Fact]
    public void Four_copies_each_find_their_own_service_and_draw_into_their_own_quarter()
    {
        var manager = Start();

        Assert.Equal(["SCENE1 ADDED", "SCENE2 ADDED", "SCENE3 ADDED", "SCENE4 ADDED"], Lines("ADDED"));
        var copies = SimultaneousSceneManager.AllScenes;
        Assert.Equal([0, 1, 2, 3], copies.Select(copy => copy.SceneIndex));
        Assert.Equal([0, 1, 2, 3], copies.Select(copy => copy.SceneBase!.SceneIndex));

        var third = copies[2];
        var caller = third.Scene.GetInChildren<LayoutElement>()!;
        Assert.Same(third.SceneBase, SimultaneousSceneBase.SimultaneousInstance(caller));
        // The viewports are fractions of the screen: the third copy has the quarter that starts at
        // the origin, the second the one that starts at the middle.
        Assert.Equal(new Rect(0, 0, 0.5f, 0.5f), third.SceneBase!.CameraInScene[0].Viewport);
        Assert.Equal(new Rect(0.5f, 0.5f, 0.5f, 0.5f), copies[1].SceneBase!.CameraInScene[0].Viewport);

        // A component of no copy, and a caller that is no component, belong to none.
        Assert.Null(SimultaneousSceneBase.SimultaneousInstance(manager));
        Assert.Null(SimultaneousSceneBase.SimultaneousInstance("caller"));

        // A second manager leaves the first alone.
        var second = Add(new SimultaneousSceneManager());
        Driver.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(manager, SimultaneousSceneManager.Instance);
        Assert.Equal(4, SimultaneousSceneManager.AllScenes.Count);
    }

    [Fact]
    public void The_keys_1_and_2_make_the_first_or_the_second_copy_the_scene_that_lookups_start_from()
    {
        Start();
        var copies = SimultaneousSceneManager.AllScenes;
        // Loading the copies must not make one of them active, or the key presses below would
        // prove nothing.
        Assert.DoesNotContain(Scenes.Active, copies.Select(copy => copy.Scene));

        Driver.Press(Key.Two);
        Assert.Same(copies[1].Scene, Scenes.Active);
        Assert.Same(copies[1].SceneBase!.Node, Scenes.Find("Controller"));

        Driver.Press(Key.Three);
        Driver.Press(Key.One);
        Assert.Same(copies[0].Scene, Scenes.Active);
        Assert.Same(copies[0].SceneBase!.Node, Scenes.Find("Controller"));

        // Once its scene is gone, the first loaded scene is active again.
        copies[0].Scene.Destroy();
        Driver.Step();
        Assert.NotSame(copies[0].Scene, Scenes.Active);
        Assert.Same(World.Current.Root.Children.First(scene => scene != World.Current.Persistent), Scenes.Active);
        // Neither a destroyed scene nor the persistent one can be made active, and the refusal is
        // reported as false.
        Assert.False(Scenes.SetActive(copies[0].Scene));
        Assert.False(Scenes.SetActive(World.Current.Persistent));
    }

    [Fact]
    public void With_only_two_copies_left_the_cameras_keep_their_whole_screen()
    {
        Start();
        var copies = SimultaneousSceneManager.AllScenes;
        copies[2].Scene.Destroy();
        copies[3].Scene.Destroy();
        Driver.Step();
        var first = copies[0].SceneBase!.CameraInScene[0];
        // With four copies the camera had been given a quarter, so it is reset by hand to see
        // whether FixCamera shrinks it again.
        first.Viewport = Camera.WholeScreen;

        SimultaneousSceneManager.FixCamera(copies[0]);

        Assert.Equal(2, SimultaneousSceneManager.AllScenes.Count);
        Assert.Equal(Camera.WholeScreen, first.Viewport);
    }

    [Fact]
    public void A_restart_that_clears_the_scenes_leaves_no_copy_and_the_next_service_answers()
    {
        Start();
        // The old service is kept so that the lookup after the restart can be shown not to return
        // it.
        var dead = SimultaneousSceneManager.AllScenes[0].SceneBase!;
        Scenes.Register("Scenes/Empty", () => new Node("Empty"));
        Scenes.LoadAlone("Scenes/Empty");
        Driver.Step(2);

        Assert.False(SimultaneousSceneManager.IsSimultaneousSceneManager);
        Assert.Empty(SimultaneousSceneManager.AllScenes);
        var fresh = Scenes.Load(Copied).GetInChildren<Controller>()!;
        Assert.NotSame(dead, fresh);
        Assert.Same(fresh, SimultaneousSceneBase.SimultaneousInstance(null));
        Assert.Equal(-1, fresh.SceneIndex);
    }

    /// <summary>
    /// The harness node is itself a child of the root and so counts as one more scene, hence the 1
    /// added to the count taken before it. With two scenes already there, the harness is at index 2
    /// and the first copy at 3.
    /// </summary>
    private SimultaneousSceneManager Start()
    {
        var scenesBefore = World.Current.Root.Children.Count(scene => scene != World.Current.Persistent);
        var manager = World
            .Current.Root.Add(new Node("Harness"))
            .Add(new SimultaneousSceneManager { ScenePath = Copied, StartIndexAt = scenesBefore + 1 });
        Driver.Step();
        return manager;
    }

    private string[] Lines(string word) =>
        [
            .. Driver
                .Logged.Select(entry => entry.Message)
                .Where(message => message.Contains(word, StringComparison.Ordinal)),
        ];

    /// <summary>
    /// Has one camera from the start, because the tests read the viewport of CameraInScene[0].
    /// </summary>
    private sealed class Controller : SimultaneousSceneBase
    {
        public Controller() => CameraInScene = [new Camera()];
    }
}
