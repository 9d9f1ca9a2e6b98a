/*
 * Serves the PDF viewer page and its library from files embedded in the program. Both routes end
 * in the local Send, which loads the bytes by path, refuses when there are none, and takes the
 * content type from the file extension.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.AspNetCore.StaticFiles;

namespace Tamlo.Server;

/// <summary>The page in which clients show PDF files, and the library that it is written on.</summary>
internal static class DocumentViewer
{
    private const string Root = "/public/pdfviewer";

    public static void Map(IEndpointRouteBuilder routes)
    {
        var types = new FileExtensionContentTypeProvider();
        routes.MapGet($"{Root}/web/viewer.html", http => Send(http, "pages/viewer.html"));
        // The catch-all keeps slashes, so lib/a/b.js looks up pdfjs/a/b.js.
        routes.MapGet($"{Root}/lib/{{**file}}", http => Send(http, $"pdfjs/{http.Request.RouteValues["file"]}"));

        Task Send(HttpContext http, string path) =>
            FileHost.Send(
                http,
                Embedded.Bytes(path) ?? throw Refusal.Unknown("file"),
                types.TryGetContentType(path, out var type) ? type : "application/octet-stream"
            );
    }
}
