using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Data.Sqlite;

namespace Tamlo.Server;

/// <summary>The frame of every API path: a bearer token and a form field "json" in, JSON out.</summary>
internal sealed class Api(
    IEndpointRouteBuilder routes,
    Database database,
    Tokens tokens,
    Listening listening,
    PostedForm forms
)
{
    public const string Prefix = "/API/v1";

    private static readonly JsonSerializerOptions NamesAsDeclared = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static object Envelope(object? data) =>
        new
        {
            success = true,
            error = (string?)null,
            data,
        };

    public void Get(string path, Func<ApiCall, SqliteConnection, object> answer) =>
        Map(
            HttpMethods.Get,
            path,
            open: false,
            BodyLimit.Record,
            call => Task.FromResult(database.Read(db => answer(call, db)))
        );

    /// <summary>A POST that changes nothing.</summary>
    public void Read(string path, Func<ApiCall, SqliteConnection, object> answer) =>
        Post(path, call => Task.FromResult(database.Read(db => answer(call, db))));

    /// <summary>A POST that changes nothing and answers without a token too. The answer asks for the account where it matters.</summary>
    public void OpenRead(string path, Func<ApiCall, SqliteConnection, object> answer) =>
        Open(HttpMethods.Post, path, call => Task.FromResult(database.Read(db => answer(call, db))));

    /// <summary>A POST that takes effect whole or not at all.</summary>
    public void Write(string path, Func<ApiCall, SqliteConnection, object> answer, BodyLimit? limit = null) =>
        Post(path, call => Task.FromResult(database.Write(db => answer(call, db))), limit);

    /// <summary>A POST that may wait, and so holds no transaction.</summary>
    public void Post(string path, Func<ApiCall, Task<object>> answer, BodyLimit? limit = null) =>
        Map(HttpMethods.Post, path, open: false, limit ?? BodyLimit.Record, answer);

    /// <summary>A path that answers without a token too.</summary>
    public void Open(string method, string path, Func<ApiCall, Task<object>> answer, BodyLimit? limit = null) =>
        Map(method, path, open: true, limit ?? BodyLimit.Record, answer);

    private void Map(string method, string path, bool open, BodyLimit limit, Func<ApiCall, Task<object>> answer) =>
        routes
            .MapMethods(
                Prefix + path,
                [method],
                async http =>
                {
                    var account = Bearer(http.Request) is { } token
                        ? database.Read(db => tokens.Holder(db, token))
                        : null;
                    if (account is null && !open)
                        throw Refusal.NotSignedIn();

                    var form = await forms.Read(http, signedIn: account is not null);
                    var addresses = new Addresses(
                        Listening.OriginOf(http.Request),
                        listening.SharedOrigin(http.Request)
                    );
                    var reply = await answer(new ApiCall(http, account, form["json"], addresses));
                    http.Response.Headers.CacheControl = "no-store";
                    await http.Response.WriteAsJsonAsync(reply, NamesAsDeclared);
                }
            )
            .WithMetadata(limit);

    private static string? Bearer(HttpRequest request) =>
        request.Headers.Authorization.ToString().Split(' ') is [var scheme, var token]
        && scheme.Equals("Bearer", StringComparison.OrdinalIgnoreCase)
            ? token
            : null;
}
