using System.Net;
using Microsoft.AspNetCore.Http;

namespace Tamlo.Server;

/// <summary>The one frame of the service's web pages.</summary>
internal static class Page
{
    private static readonly string Frame = Embedded.Text("pages/Page.html");

    public static string Encode(string? text) => WebUtility.HtmlEncode(text ?? "");

    public static string Paragraph(string text) => $"<p>{Encode(text)}</p>";

    /// <param name="body">HTML, in which anything from outside has been encoded.</param>
    public static Task Send(HttpContext http, string title, string body, HttpStatusCode status = HttpStatusCode.OK)
    {
        http.Response.StatusCode = (int)status;
        http.Response.ContentType = "text/html; charset=utf-8";
        http.Response.Headers.ContentSecurityPolicy =
            "default-src 'none'; style-src 'unsafe-inline'; form-action 'self'";
        // Some pages have a token in their address.
        http.Response.Headers.CacheControl = "no-store";
        http.Response.Headers["Referrer-Policy"] = "no-referrer";
        return http.Response.WriteAsync(Frame.Replace("{{title}}", Encode(title)).Replace("{{body}}", body));
    }
}
