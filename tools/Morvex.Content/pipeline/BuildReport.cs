namespace Morvex.Content.Pipeline;

/// <summary>What a build did.</summary>
/// <param name="Ran">The jobs that were not in the cache.</param>
/// <param name="Written">The output files that were new or different.</param>
/// <param name="Removed">The files that no job makes any longer.</param>
public sealed record BuildReport(int Jobs, int Ran, int Files, int Written, int Removed, double Seconds);
