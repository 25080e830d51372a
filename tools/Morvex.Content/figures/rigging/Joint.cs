using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>A joint at rest. It turns about <paramref name="Position"/> and carries the flesh from there to <paramref name="Tip"/>.</summary>
/// <param name="Name">The name that layers and clips know it by.</param>
/// <param name="Parent">The index of the joint it hangs from, or -1.</param>
/// <param name="Position">In the figure's space.</param>
/// <param name="Tip">In the figure's space.</param>
public sealed record Joint(string Name, int Parent, Vector3 Position, Vector3 Tip);
