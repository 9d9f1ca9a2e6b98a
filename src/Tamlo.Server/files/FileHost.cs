using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.FileProviders;

namespace Tamlo.Server;

/// <summary>
/// Serves imported files, the build's content and the service's own pictures, with HEAD and ranges. Clients send no
/// token for a file: what keeps a locked work's files private is that their names can't be guessed.
/// </summary>
internal static class FileHost
{
    public static string FolderIn(string dataFolder) => Path.Combine(dataFolder, "files");

    /// <summary>The stored address of a picture that stands for any document of a type, or "cover" for a tile.</summary>
    public static string StockPicture(string type) => Addresses.Own($"/assets/FileType/{type}.png");

    public static void Use(WebApplication web, ServerOptions options)
    {
        // An imported file never changes under its name; a catalog does.
        Serve(web, "/files", Directory.CreateDirectory(FolderIn(options.DataFolder)), "max-age=31536000, immutable");
        if (new DirectoryInfo(options.ContentFolder) is { Exists: true } content)
            Serve(web, "/content", content, "no-cache");

        web.Use((http, next) => http.Request.Path.StartsWithSegments("/assets") ? SendAsset(http) : next(http));
    }

    public static Task Send(HttpContext http, byte[] bytes, string contentType)
    {
        AllowPages(http.Response);
        return Results.Bytes(bytes, contentType, enableRangeProcessing: true).ExecuteAsync(http);
    }

    private static void Serve(WebApplication web, string path, DirectoryInfo folder, string caching) =>
        web.UseStaticFiles(
            new StaticFileOptions
            {
                RequestPath = path,
                FileProvider = new PhysicalFileProvider(folder.FullName),
                ServeUnknownFileTypes = true,
                DefaultContentType = "application/octet-stream",
                OnPrepareResponse = file =>
                {
                    file.Context.Response.Headers.CacheControl = caching;
                    AllowPages(file.Context.Response);
                },
            }
        );

    private static Task SendAsset(HttpContext http) =>
        Send(http, Embedded.Bytes(http.Request.Path.Value![1..]) ?? throw Refusal.Unknown("file"), "image/png");

    /// <summary>A page that was opened by loopback is given files by the address that the class uses.</summary>
    private static void AllowPages(HttpResponse response) => response.Headers.AccessControlAllowOrigin = "*";
}
