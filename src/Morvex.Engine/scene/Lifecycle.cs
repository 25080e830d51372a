/*
 * Holds components from activation until they sleep, and doomed objects until DestroyDoomed drains
 * them. Flags in Component keep it from being listed for stepping twice or running its first
 * update twice. Only RunLateFrame shortens the stepping list, so indexes hold during a pass.
 */
namespace Morvex.Engine;

/// <summary>Keeps the lists of components that want a frame step, and of what is to be destroyed.</summary>
internal sealed class Lifecycle
{
    private readonly Queue<Component> starting = new();
    private readonly List<Component> stepping = [];
    private readonly Queue<Node> doomedNodes = new();
    private readonly Queue<Component> doomedComponents = new();

    public void QueueFirstUpdate(Component component) => starting.Enqueue(component);

    public void StartStepping(Component component) => stepping.Add(component);

    public void Doom(Node node) => doomedNodes.Enqueue(node);

    public void Doom(Component component) => doomedComponents.Enqueue(component);

    public void RunFrame()
    {
        RunFirstUpdates();
        Step(static component => component.RunFrame());
    }

    public void RunLateFrame()
    {
        // What was activated during this frame is set up before it is first drawn.
        RunFirstUpdates();
        Step(static component => component.RunLateFrame());
        // The test also updates isStepping, so a component dropped here can be added again on
        // waking.
        stepping.RemoveAll(static component => component.StopSteppingIfAsleep());
    }

    public void DestroyDoomed()
    {
        // OnDispose may doom more of either kind, so both queues must be found empty together.
        while (doomedComponents.Count > 0 || doomedNodes.Count > 0)
        {
            while (doomedComponents.TryDequeue(out var component))
                component.DestroyNow();
            while (doomedNodes.TryDequeue(out var node))
                node.DestroyNow();
        }
    }

    private void RunFirstUpdates()
    {
        // A component deactivated meanwhile is skipped; its next activation queues it again.
        while (starting.TryDequeue(out var component))
            Guard.Run(static starter => starter.RunFirstUpdate(), component);
    }

    private void Step(Action<Component> step)
    {
        // With the count taken first, a component added by a step waits for the next pass.
        for (int i = 0, count = stepping.Count; i < count; i++)
            Guard.Run(step, stepping[i]);
    }
}
