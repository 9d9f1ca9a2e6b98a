using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Tamlo.Server;

/// <summary>One request to the API: who sent it and what it holds.</summary>
internal sealed class ApiCall(HttpContext http, Account? account, string? json, Addresses addresses)
{
    public HttpContext Http => http;
    public Addresses Addresses => addresses;
    public Account Account => account ?? throw Refusal.NotSignedIn();

    /// <summary>The "{id}" of the route.</summary>
    public string? PathId => (string?)http.Request.RouteValues["id"];

    public JsonObject Record(RecordForm form) => form.Check(Parse());

    public IReadOnlyList<JsonObject> Records(RecordForm form) =>
        Parse() is JsonArray list ? [.. list.Select(form.Check)] : throw new Refusal("A list was expected.");

    private JsonNode? Parse() => Json.Parse(json ?? throw new Refusal("The form field 'json' is missing."));
}
