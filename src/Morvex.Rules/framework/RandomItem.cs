namespace zudeviduduvoze.commonscripts.utils;

/// <summary>One entry of a weighted pick.</summary>
/// <param name="Object">What the pick hands back.</param>
/// <param name="Probability">A weight relative to the other entries, not a percentage.</param>
public sealed record RandomItem<T>(T Object, int Probability);
