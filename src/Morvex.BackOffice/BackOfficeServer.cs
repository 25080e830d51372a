using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Morvex.BackOffice;

/// <summary>A running back office. It opens the game data for its whole process, so a process runs one and no game.</summary>
public sealed class BackOfficeServer : IAsyncDisposable
{
    private readonly WebApplication app;

    private BackOfficeServer(WebApplication app) => this.app = app;

    public Uri Address => new(app.Urls.First());

    /// <summary>The way to the accounts and records for code in this process.</summary>
    public OfficeQueue Queue => app.Services.GetRequiredService<OfficeQueue>();

    /// <summary>Cancelled when the process is told to end.</summary>
    public CancellationToken Stopping => app.Lifetime.ApplicationStopping;

    /// <exception cref="IOException">The folder or the address is in use, or the store is damaged or newer.</exception>
    /// <exception cref="GameDataException">The game data is missing or damaged.</exception>
    public static async Task<BackOfficeServer> StartAsync(BackOfficeOptions options)
    {
        // Opening the store and building the web host each take a good part of the time the game waits for us.
        var opening = Task.Run(() => new Office(options));

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Configuration.AddEnvironmentVariables();
        builder
            .Logging.SetMinimumLevel(LogLevel.Warning)
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.Critical)
            .AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Trace);
        builder.WebHost.UseKestrel(
            (host, kestrel) =>
            {
                kestrel.Configure(host.Configuration.GetSection("Kestrel"));
                kestrel.Limits.MaxRequestBodySize = Endpoints.MaxBodyBytes;
                kestrel.AddServerHeader = false;
            }
        );
        builder.WebHost.UseUrls(options.Urls);
        builder.Services.AddRoutingCore();
        builder.Services.AddSignalR(hub => hub.MaximumReceiveMessageSize = 4 << 10);
        builder.Services.AddSingleton<ChatHub.Pace>();
        builder.Services.AddSingleton(_ => new OfficeQueue(opening.GetAwaiter().GetResult()));
        builder.Services.AddSingleton(_ => new Readers(
            Path.Combine(options.DataFolder, Store.FileName),
            options.Clock
        ));

        var app = builder.Build();
        try
        {
            var services = app.Services;
            // The queue first: it opens the store that the readers read.
            var queue = services.GetRequiredService<OfficeQueue>();
            new Endpoints(
                app,
                queue,
                services.GetRequiredService<Readers>(),
                app.Logger,
                options.DownloadFilter,
                options.AcceptsTestAccounts
            ).Map();
            app.UseWebSockets();
            app.MapHub<ChatHub>("/" + BackEndRoutes.Chat);
            await app.StartAsync();
            return new BackOfficeServer(app);
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
