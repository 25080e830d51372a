namespace Morvex.Content.Data;

/// <summary>A place in a source file, such as <c>abilities[1].actions[0].with</c>.</summary>
public readonly record struct SourceField(string File, string Path = "")
{
    public SourceField this[object key] => this with { Path = Path.Length == 0 ? $"{key}" : $"{Path}.{key}" };

    public SourceField At(int index) => this with { Path = $"{Path}[{index}]" };

    public ContentFault Fault(string problem) => new(File, Path, problem);
}
