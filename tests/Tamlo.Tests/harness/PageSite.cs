/*
 * Serves one HTML string from an in-process Kestrel server, from construction until disposal.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Tamlo.Tests;

/// <summary>A web site on this machine, with the same page at every path.</summary>
public sealed class PageSite : IDisposable
{
    private readonly WebApplication web;

    public PageSite(string html)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        // Port 0 has the system pick a free port.
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        web = builder.Build();
        web.Run(http =>
        {
            http.Response.ContentType = "text/html; charset=utf-8";
            return http.Response.WriteAsync(html);
        });
        // Url needs the port that was bound, so this waits; Task.Run keeps the blocked wait from
        // deadlocking on the caller's synchronization context.
        Task.Run(() => web.StartAsync()).Wait();
    }

    public string Url => $"{web.Urls.Single()}/";

    public void Dispose() => Task.Run(() => web.DisposeAsync().AsTask()).Wait();
}
