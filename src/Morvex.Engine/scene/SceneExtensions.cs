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

    /// <summary>Gives a ready-made node more children, in the middle of a nested initialiser.</summary>
    public static Node With(this Node node, Node child)
    {
        node.Add(child);
        return node;
    }

    /// <inheritdoc cref="With(Node, Node)"/>
    public static Node With(this Node node, params IEnumerable<Node> children)
    {
        node.Add(children);
        return node;
    }

    /// <summary>Gives a ready-made node more components, in the middle of a nested initialiser.</summary>
    public static Node With(this Node node, params IEnumerable<Component> components)
    {
        node.Add(components);
        return node;
    }

    /// <summary>Switches a ready-made node off, in the middle of a nested initialiser.</summary>
    public static Node Hidden(this Node node)
    {
        node.SetActive(false);
        return node;
    }

    /// <summary>Names a component in the middle of a nested initialiser.</summary>
    public static T As<T>(this T component, out T reference)
        where T : Component => reference = component;
}
