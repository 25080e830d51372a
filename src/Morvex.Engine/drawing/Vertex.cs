using System.Runtime.InteropServices;

namespace Morvex.Engine;

/// <summary>A corner of a quad as the GPU takes it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex
{
    /// <summary>Screen pixels from the bottom left.</summary>
    public Vector2 Position;

    public Vector2 TextureCoordinate;

    /// <summary>Premultiplied RGBA bytes. An alpha of zero makes the colour add to what lies behind.</summary>
    public uint Color;

    /// <summary>Two bytes: how grey the colour is made, and half the factor by which it is brightened.</summary>
    public uint Tone;
}
