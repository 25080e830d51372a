using System.Globalization;
using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>The words and numbers of one statement of a recipe, read from left to right.</summary>
internal sealed class Words(string statement)
{
    private readonly Queue<string> left = new(statement.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries));

    public bool Any => left.Count > 0;

    public bool AtNumber => Any && float.TryParse(left.Peek(), CultureInfo.InvariantCulture, out _);

    public static IEnumerable<Words> Statements(string script) =>
        script
            .Split([';', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => new Words(line));

    public string Word() => Any ? left.Dequeue() : throw Fault("ends too early");

    /// <summary>Takes the next word if it is this one.</summary>
    public bool Take(string word) => Any && left.Peek() == word && left.TryDequeue(out _);

    public float Number() =>
        AtNumber ? float.Parse(Word(), CultureInfo.InvariantCulture) : throw Fault("lacks a number");

    public float NumberOr(float fallback) => AtNumber ? Number() : fallback;

    public Vector2 Pair() => new(Number(), Number());

    public Vector3 Triple() => new(Number(), Number(), Number());

    /// <summary>Reads items, at least two, for as long as numbers follow.</summary>
    public List<T> Several<T>(Func<T> read)
    {
        List<T> items = [read(), read()];
        while (AtNumber)
            items.Add(read());
        return items;
    }

    public FormatException Fault(string problem) => new($"'{statement}' {problem}.");
}
