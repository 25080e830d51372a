using System.Text.Json;
using System.Text.Json.Nodes;

namespace Morvex.Harness;

/// <summary>How a verb ends: its faults on the error stream, one line of JSON, and an exit code.</summary>
public sealed class Report
{
    private readonly JsonObject figures = [];
    private int faults;

    public void Add(string name, object figure) =>
        figures[name] = JsonSerializer.SerializeToNode(figure, JsonSerializerOptions.Web);

    public void Fault(string problem)
    {
        faults++;
        Console.Error.WriteLine(problem);
    }

    /// <summary>
    /// Takes in what another process's report finished with: its figures, and the count of its faults, which that
    /// process has written out itself.
    /// </summary>
    public void TakeIn(JsonObject finished)
    {
        foreach (var (name, figure) in finished)
        {
            if (name is "faults")
                faults += figure?.GetValue<int>() ?? 0;
            else if (name is not "ok")
                figures[name] = figure?.DeepClone();
        }
    }

    /// <summary>Runs one entry of a verb, whose failure is a fault and does not stop the others.</summary>
    public void Try(string name, Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            Fault($"{name}: {exception}");
        }
    }

    /// <summary>Prints the figures, and returns 0 when there was no fault.</summary>
    public int Finish()
    {
        Add("faults", faults);
        Add("ok", faults == 0);
        Console.WriteLine(figures.ToJsonString());
        return faults == 0 ? 0 : 1;
    }
}
