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
