using System.Diagnostics.CodeAnalysis;

namespace Morvex.Engine;

/// <summary>What an <see cref="Image"/> shows: a <see cref="Picture"/> or a <see cref="Shape"/>.</summary>
public abstract record Sprite
{
    private protected Sprite() { }

    /// <summary>The asset paths that were loaded in this world and lead to no picture.</summary>
    public static IReadOnlyCollection<string> Missing => PictureLibrary.Current.Missing;

    /// <summary>The last part of a picture's asset path.</summary>
    public abstract string Name { get; }

    /// <summary>The size that a picture's file states; zero for a shape.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>How far the sprite reaches beyond its rectangle.</summary>
    internal virtual float Overhang => 0;

    /// <inheritdoc cref="Load"/>
    [return: NotNullIfNotNull(nameof(path))]
    public static implicit operator Sprite?(string? path) => path is null ? null : Load(path);

    /// <summary>The built-in SVG or PNG at an asset path. A missing one is logged once, and shows as a fallback.</summary>
    public static Picture Load(string path)
    {
        if (World.IsRunning)
            PictureLibrary.Current.Require(path);
        return new Picture(path);
    }

    /// <summary>The built-in picture at an asset path, or null when there is none.</summary>
    public static Picture? Find(string path) => PictureLibrary.Current.Find(path) is null ? null : new Picture(path);

    /// <summary>A picture from the bytes of a PNG, JPEG or SVG file, or null when they are none of these.</summary>
    public static Picture? FromBytes(byte[] bytes, string name = "Picture") =>
        PictureFile.Read(name, bytes) is { } file ? new Picture(name, file) : null;

    /// <summary>Adds the sprite to a mesh, over a rectangle given in pixels.</summary>
    internal abstract void Build(QuadMesh mesh, Vector2 min, Vector2 size);
}
