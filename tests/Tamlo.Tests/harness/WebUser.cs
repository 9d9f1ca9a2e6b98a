using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tamlo.Tests;

/// <summary>Talks to the web service over plain HTTP, with none of the client's code.</summary>
public sealed record WebUser(HttpClient Http, Func<string> Url, string? Token = null)
{
    public WebUser LogIn(string name, string password) =>
        this with
        {
            Token = (string?)Post("/users/connect", new { Username = name, Password = password }).Ok["token"],
        };

    public WebReply Get(string apiPath) => Send(new(HttpMethod.Get, $"{Url()}/API/v1{apiPath}"));

    /// <summary>A text is sent as it is, anything else as JSON.</summary>
    public WebReply Post(string apiPath, object record)
    {
        var json = record as string ?? JsonSerializer.Serialize(record);
        return Send(
            new(HttpMethod.Post, $"{Url()}/API/v1{apiPath}")
            {
                Content = new FormUrlEncodedContent([new("json", json)]),
            }
        );
    }

    /// <summary>Any address, or a path from the service's root, sent without being tidied.</summary>
    public WebReply Fetch(string address)
    {
        var exactly = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        return Send(new(HttpMethod.Get, new Uri(address.StartsWith('/') ? Url() + address : address, exactly)));
    }

    public WebReply Send(HttpRequestMessage request)
    {
        if (Token is not null)
            request.Headers.Authorization = new("Bearer", Token);
        using var response = Http.Send(request);
        using var body = new MemoryStream();
        response.Content.ReadAsStream().CopyTo(body);
        return new(response.StatusCode, body.ToArray(), response.Content.Headers.ContentLength);
    }

    /// <summary>A single-use ticket to the room service.</summary>
    public string Ticket(string nickname = "", string device = "device") =>
        (string)Post("/rooms/ticket", new { nickname, device }).Data["ticket"]!;
}

public sealed record WebReply(HttpStatusCode Status, byte[] Bytes, long? Length)
{
    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);

    /// <summary>The JSON of a reply that must have succeeded.</summary>
    public JsonNode Ok
    {
        get
        {
            Assert.True(Status == HttpStatusCode.OK, $"{Status}: {Text}");
            return JsonNode.Parse(Bytes)!;
        }
    }

    /// <summary>What a successful envelope holds.</summary>
    public JsonNode Data
    {
        get
        {
            Assert.True((bool)Ok["success"]!, Text);
            return Ok["data"]!;
        }
    }

    /// <summary>The status of a reply that must carry an error text.</summary>
    public int Refused
    {
        get
        {
            Assert.False(string.IsNullOrEmpty((string?)JsonNode.Parse(Bytes)!["error"]), $"{Status}: {Text}");
            return (int)Status;
        }
    }
}
