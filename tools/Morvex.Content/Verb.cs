using System.Text.Json;

namespace Morvex.Content;

/// <summary>How every verb ends: its faults on the error stream, one line of JSON, and an exit code.</summary>
public static class Verb
{
    /// <summary>Runs <paramref name="work"/> and prints the figures it returns.</summary>
    /// <returns>0, or 1 when the work threw a <see cref="ContentException"/>.</returns>
    public static int Run(Func<object> work) => Run(() => (work(), []));

    /// <summary>Runs <paramref name="work"/> and prints the figures and faults it returns.</summary>
    /// <returns>0, or 1 when there are faults or the work threw a <see cref="ContentException"/>.</returns>
    public static int Run(Func<(object Figures, IReadOnlyCollection<ContentFault> Faults)> work)
    {
        try
        {
            var (figures, faults) = work();
            return Finish(figures, faults);
        }
        catch (ContentException exception)
        {
            return Finish(new { }, exception.Faults);
        }
    }

    /// <summary>Prints the faults, then the members of <paramref name="figures"/> with "ok" and "faults".</summary>
    /// <returns>0 when there are no faults, otherwise 1.</returns>
    private static int Finish(object figures, IReadOnlyCollection<ContentFault> faults)
    {
        foreach (var fault in faults)
            Console.Error.WriteLine(fault);

        var line = JsonSerializer.SerializeToNode(figures, JsonSerializerOptions.Web)?.AsObject() ?? [];
        line["faults"] = faults.Count;
        line["ok"] = faults.Count == 0;
        Console.WriteLine(line.ToJsonString());
        return faults.Count == 0 ? 0 : 1;
    }
}
