namespace zudeviduduvoze.commonscripts.ui;

/// <summary>Hands work to the thread that owns the game's state.</summary>
public interface IMainThreadDispatcher
{
    void Enqueue(Action action);
}
