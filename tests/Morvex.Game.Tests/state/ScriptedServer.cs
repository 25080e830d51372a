using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Morvex.Game.Tests;

/// <summary>An HTTP server that notes what it is sent and answers as the test says, for replies no real one would give.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly WebApplication app;

    public ScriptedServer()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        app.Run(async http =>
        {
            using var body = new StreamReader(http.Request.Body);
            Requests.Enqueue((http.Request.Path.ToString(), await body.ReadToEndAsync()));
            Queries.Enqueue(http.Request.QueryString.ToString());
            if (Routes.TryGetValue(http.Request.Path.ToString(), out var route))
            {
                http.Response.ContentType = route.Type;
                await http.Response.Body.WriteAsync(route.Body);
                return;
            }
            http.Response.StatusCode = Status;
            await http.Response.WriteAsync(Answer);
        });
        Task.Run(() => app.StartAsync()).Wait();
    }

    public Uri Address => new(app.Urls.First());

    public ConcurrentQueue<(string Path, string Body)> Requests { get; } = [];

    /// <summary>The query of each request, in the order of <see cref="Requests"/>.</summary>
    public ConcurrentQueue<string> Queries { get; } = [];

    /// <summary>Answers for given paths; any other path gets <see cref="Answer"/>.</summary>
    public ConcurrentDictionary<string, (string Type, byte[] Body)> Routes { get; } = [];

    public int Status { get; set; } = 200;

    public string Answer { get; set; } = """{"FunctionResult":{"Reply":{"ResponseCode":2}}}""";

    public void Dispose() => Task.Run(() => app.DisposeAsync().AsTask()).Wait();
}
