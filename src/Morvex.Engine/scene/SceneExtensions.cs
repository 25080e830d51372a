using System.Diagnostics.CodeAnalysis;

namespace Morvex.Engine;

public static class SceneExtensions
{
    /// <summary>False for null and for what has been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    /// <inheritdoc cref="IsAlive(Node?)"/>
    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    /// <summary>Names a node in the middle of a nested initialiser, so that a builder can refer to it afterwards.</summary>
    public static Node As(this Node node, out Node reference) => reference = node;

    /// <summary>Names a component in the middle of a nested initialiser.</summary>
    public static T As<T>(this T component, out T reference)
        where T : Component => reference = component;
}
