namespace Morvex.Engine;

/// <summary>A bone, a part or a marker of a model.</summary>
/// <param name="Parent">The index of an earlier node, or -1 at the top.</param>
internal sealed record ModelNode(string Name, int Parent, NodePose Rest, ModelPart? Part = null);
