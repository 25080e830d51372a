namespace Morvex.Engine;

/// <summary>
/// Copies what has been drawn before it, the whole screen, into <see cref="Target"/> at that texture's size, for what
/// is drawn after it to sample. It shows nothing itself.
/// </summary>
public sealed class SceneCopy : Component, IDrawable
{
    public Texture? Target { get; set; }

    public void Draw(DrawList list)
    {
        if (Target is { } target)
            list.Copy(target);
    }
}
