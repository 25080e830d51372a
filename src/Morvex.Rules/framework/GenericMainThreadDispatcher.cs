namespace zudeviduduvoze.commonscripts.ui;

/// <summary>Runs the work at once, for callers that are on the main thread already.</summary>
public sealed class GenericMainThreadDispatcher : IMainThreadDispatcher
{
    public void Enqueue(Action action) => action();
}
