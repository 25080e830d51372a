namespace Morvex.Content.Pipeline;

/// <summary>Something wrong in a source file, told so that its author can go straight to it.</summary>
/// <param name="File">The path from the repository's root.</param>
/// <param name="Field">The field at fault, such as <c>abilities[1].power</c>; empty for the file as a whole.</param>
/// <param name="Line">The line, counted from 1; 0 when it is not known.</param>
public sealed record ContentFault(string File, string Field, string Problem, long Line = 0)
{
    /// <summary>The fault in the form that MSBuild and editors recognise as an error.</summary>
    public override string ToString() =>
        $"{File}{(Line > 0 ? $"({Line})" : "")}: error: {(Field.Length > 0 ? $"{Field}: " : "")}{Problem}";
}
