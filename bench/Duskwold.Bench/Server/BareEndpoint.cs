using Duskwold.GameServer.Platform;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;

namespace Duskwold.Bench.Server;

/// <summary>
/// Kestrel on loopback with one route that reads the form and answers a fixed envelope, run as this program's
/// <see cref="Flag"/> mode in a process of its own; it stops when its standard input ends.
/// </summary>
public static class BareEndpoint
{
    public const string Flag = "--bare-endpoint";

    public static async Task<int> RunAsync()
    {
        // Rooted beside the program, not in the working directory: the host watches its content root for changed
        // settings, and rooted where the load run keeps the game server's database it was woken by every write of
        // that server's log (the kernel's notification charged to the game server, the reading to this endpoint).
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        var app = builder.Build();
        app.MapPost("/bare", async (HttpContext http) =>
        {
            var form = await http.Request.ReadFormAsync();
            http.Response.ContentType = "application/json; charset=utf-8";
            await http.Response.WriteAsync(form.ContainsKey("data") ? """{"result":1,"errorCode":0}""" : """{"result":2,"errorCode":11}""");
        });
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        Console.WriteLine("bare endpoint listening on " + address.TrimEnd('/') + "/");
        await Task.Factory.StartNew(() => RuntimeCounters.Answer(Console.In, Console.Out), TaskCreationOptions.LongRunning);
        await app.DisposeAsync();
        return 0;
    }
}
