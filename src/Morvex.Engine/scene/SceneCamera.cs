namespace Morvex.Engine;

/// <summary>
/// Gives its node, and everything below it, a camera of its own: what it holds is drawn, and hit by the pointer, in
/// that camera's viewport. It is meant for the root of a scene shown beside others.
/// </summary>
public sealed class SceneCamera : Component
{
    public Camera Camera { get; init; } = new();
}
