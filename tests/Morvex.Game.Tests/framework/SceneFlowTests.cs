/*
 * Covers four pieces of the framework: the scene manager, the object pool, the main-thread
 * dispatcher and the clock. Services and queued actions write into Trace, and each Expect names
 * the entries that should have come since the one before. Time passes only through the Driver, so
 * loading, removal and queued work show their effect after a wait or a step.
 */
namespace Morvex.Game.Tests;

public sealed class SceneFlowTests : EmptyWorldTest
{
    [Fact]
    public void Scenes_load_in_order_and_their_services_cycle_on_every_switch_even_while_paused()
    {
        // Each service sits under an inactive node, so its calls also show that hidden parts of a
        // scene are reached.
        foreach (var name in new[] { "A", "B" })
            Scenes.Register(
                $"Scenes/{name}",
                () =>
                    new Node(name)
                    {
                        new SceneBase(),
                        new Node("Hidden", active: false) { new Service(name, Trace) },
                    }
            );
        // Game time stands still from here on, so a scene switch that waited on scaled time would
        // not finish.
        Time.Scale = 0;
        var manager = Add(new QLSceneManager { Scenes = [new("A"), new("B")] });

        Driver.Wait(0.1f);
        Expect("A load");
        Driver.Wait(0.2f);
        Expect("A ready");

        manager.SwitchScene("B");
        Driver.Wait(0.2f);
        Expect("A unload", "B load", "B ready");
        Assert.Equal([false, true], manager.Scenes.Select(scene => scene.Scene.Node.IsActive));
    }

    [Fact]
    public void A_pool_grows_on_demand_and_neither_loses_nor_doubles_a_copy()
    {
        var entry = new QLPoolingSystem.PoolingItems("Dot", () => new Node("Dot"), amount: 2);
        var pool = Add(new QLPoolingSystem { poolingItems = [entry] });
        // The name is already known, so this second entry must not add two more copies.
        pool.AddItem(new("Dot", entry.template, amount: 2));
        Assert.Equal(2, pool.Node.Children.Count);

        // Two copies are ready and the third has to be made on demand.
        var taken = Enumerable.Range(0, 3).Select(_ => pool.InstantiateAPS("Dot")!).ToList();
        // A copy must find its way back to its pool even when its node's name no longer matches
        // the entry.
        taken[0].Name = "Renamed";
        // Every copy is handed back twice; a count of 3 and not 6 shows that the second return is
        // ignored.
        foreach (var copy in taken.Concat(taken))
            pool.DestroyAPS(copy);
        Assert.Equal(3, entry.pooledItems.Count);
        Assert.Null(pool.InstantiateAPS("Unknown"));

        var kept = pool.InstantiateAPS("Dot");
        // Unload drops the copies that lie in the pool, while the one still in use stays; the step
        // lets the removal take effect.
        pool.Unload();
        Driver.Step();
        Assert.Same(kept, Assert.Single(pool.Node.Children));
    }

    [Fact]
    public void A_second_dispatcher_leaves_its_node_and_a_failing_action_does_not_hold_up_the_next()
    {
        var first = Add(new QueuedMainThreadDispatcher());
        // The node is kept aside because the second dispatcher is expected to remove itself and
        // leave the node alive.
        var host = Add(new QueuedMainThreadDispatcher()).Node;
        first.Enqueue(() => throw new InvalidOperationException());
        first.Enqueue(() => Trace.Add("ran"));

        // One step must both report the failure and run the action queued behind it.
        Assert.Single(Driver.ExpectErrors(() => Driver.Step()));

        Expect("ran");
        Assert.Same(first, QueuedMainThreadDispatcher.Instance());
        Assert.True(host.IsAlive());
        Assert.Empty(host.Components);
    }

    [Fact]
    public void The_clock_follows_game_time_and_counts_days_down_as_well()
    {
        var clock = Add(new Clock());
        Time.Scale = 3;
        // 1.5 seconds at triple speed are 4.5 seconds of game time, which make 2 full days. The 5
        // seconds after the pause would add far more if they counted.
        Driver.Wait(1.5f);
        clock.Pause();
        Driver.Wait(5);
        Assert.Equal(2, clock.Days);

        clock.Init(-1);
        Assert.Equal(-1, clock.Days);
    }

    private sealed class Service(string name, List<string> trace) : SceneAssetBase
    {
        public override void Load() => trace.Add($"{name} load");

        public override void Ready() => trace.Add($"{name} ready");

        public override void Unload() => trace.Add($"{name} unload");
    }
}
