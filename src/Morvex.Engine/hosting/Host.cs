namespace Morvex.Engine;

/// <summary>Owns a <see cref="Engine.World"/> and connects it to a machine: a window, or nothing at all.</summary>
public abstract class Host(WorldOptions options) : IDisposable
{
    /// <summary>The length of a hand-stepped frame, in seconds.</summary>
    public const float FrameSeconds = 1 / 60f;

    public World World { get; } = new(options);

    /// <summary>Runs one frame without drawing it.</summary>
    public virtual void Step(float seconds = FrameSeconds) => World.Step(seconds);

    /// <summary>Changes the size of the picture, in pixels.</summary>
    public virtual void Resize(int width, int height) => World.Display.Size = new Vector2(width, height);

    /// <summary>Quits the world.</summary>
    public virtual void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }
}
