/*
 * Serves the welcome page at the root and three small app pages that differ only in path and
 * title. An app page takes the token from the end of its address and looks up its holder in the
 * database. It then greets that account, or answers 401 when there is none.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Tamlo.Server;

/// <summary>The home screen's web apps. Each signs its user in by the token that ends its address.</summary>
internal sealed class HomeApps(Database database, Tokens tokens)
{
    private const string Welcome =
        "Search or type an address in your browser. Where a room has screens, press Share under one to show your pages to everybody.";

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/", http => Page.Send(http, "Welcome", Page.Paragraph(Welcome)));
        // The doubled braces leave single ones in the finished pattern, so each route ends in an
        // optional {token?} segment.
        foreach (
            var (path, title) in new[] { ("vr_Events", "Events"), ("vr_Groups", "Groups"), ("vr_Examens", "Exams") }
        )
            routes.MapGet($"{Api.Prefix}/vr/{path}/{{token?}}", http => Send(http, title));
    }

    private Task Send(HttpContext http, string title)
    {
        var token = (string?)http.Request.RouteValues["token"] ?? "";
        if (database.Read(db => tokens.Holder(db, token)) is not { } account)
            return Page.Send(
                http,
                title,
                Page.Paragraph("You must be logged in to view this page."),
                HttpStatusCode.Unauthorized
            );
        // The title is reused in small letters, so "Exams" gives "this service keeps no exams".
        // Paragraph encodes the account name, so it can't add markup.
        return Page.Send(
            http,
            title,
            Page.Paragraph($"Hello, {account.Name}.")
                + Page.Paragraph($"Nothing is listed: this service keeps no {title.ToLowerInvariant()}.")
        );
    }
}
