namespace Morvex.Content.Data;

/// <summary>Something read from a source file, with the name of its file or key, and the place where it stands.</summary>
public sealed record Source<T>(string Name, T Value, SourceField Field);
