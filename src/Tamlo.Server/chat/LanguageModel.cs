/*
 * Puts one question to a chat-completions endpoint and returns the text of the first choice.
 * Request builds the message from the options and the fixed prompt, Answer sends it and reads the
 * reply, and Unfenced strips a code block around the text. Nothing is remembered between
 * questions, so each is answered without the ones before it. One HttpClient serves all calls until
 * Dispose.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tamlo.Server;

/// <summary>An OpenAI-compatible endpoint. Not a record, so that its key is never printed with it.</summary>
public sealed class LanguageModelOptions
{
    /// <summary>The address that "/chat/completions" is added to, or that whole address.</summary>
    public required Uri Url { get; init; }
    public string? Model { get; init; }
    /// <summary>
    /// Null sends no Authorization header.
    /// </summary>
    public string? Key { get; init; }
}

internal sealed partial class LanguageModel(LanguageModelOptions options) : IDisposable
{
    private const string Completions = "/chat/completions";

    /// <summary>
    /// The six actions are the same ones that Phrasebook uses, so a new or renamed action belongs
    /// in both places.
    /// </summary>
    private const string Prompt = """
        You are Ondi, the assistant in a shared 3D classroom. Answer in the language of the question. What you write is
        spoken aloud, so write a few short sentences of plain prose, with no lists and no markup.

        When you are asked to change the scene, answer with nothing but a JSON array of actions, each like this:
        {"action": "color", "objectToAffect": "Globe", "param": "#FF0000", "description": "The globe is now red."}
        "action" is one of spawn, destroy, hide, show, color and rename. "objectToAffect" is the object's name as the
        user gave it, without an article. "param" is the HTML colour code for color, the new name for rename, and
        otherwise empty. "description" is what you say once it is done.
        """;

    /// <summary>A client gives up after 20 s.</summary>
    private readonly HttpClient http = new()
    {
        Timeout = TimeSpan.FromSeconds(18),
        MaxResponseContentBufferSize = 1 << 20,
    };

    public async Task<string> Answer(string question, CancellationToken cancel)
    {
        // HttpClient reports its own timeout as an OperationCanceledException too. The filter
        // tells the cases apart by the caller's token: a timeout becomes a refusal, while a caller
        // who has gone away lets the exception through.
        try
        {
            using var request = Request(question);
            using var response = await http.SendAsync(request, cancel);
            var reply = await response.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<Reply>(cancel);
            // A missing or empty list, a null choice and a null content all miss the pattern. The
            // JsonException is caught just below, so they end in the same refusal as a failed
            // connection.
            return reply is { Choices: [{ Message.Content: { } text }, ..] }
                ? Unfenced(text.Trim())
                : throw new JsonException("The reply holds no message.");
        }
        catch (Exception fault)
            when (fault is HttpRequestException or JsonException or OperationCanceledException
                && !cancel.IsCancellationRequested
            )
        {
            // The details go to the operator's console; the caller gets a general message.
            await Console.Error.WriteLineAsync($"The language model failed: {fault.Message}");
            throw new Refusal("The language model did not answer.", HttpStatusCode.BadGateway);
        }
    }

    public void Dispose() => http.Dispose();

    private HttpRequestMessage Request(string question)
    {
        var url = new UriBuilder(options.Url);
        // A path of "/v1/" becomes "/v1/chat/completions", and one that already ends so is left
        // alone. UriBuilder keeps any query.
        if (!url.Path.EndsWith(Completions))
            url.Path = url.Path.TrimEnd('/') + Completions;
        var body = new
        {
            model = options.Model ?? "",
            messages = new Message[] { new("system", Prompt), new("user", question) },
        };
        return new(HttpMethod.Post, url.Uri)
        {
            // A text has a length; some local model servers can't read a chunked body.
            Content = new StringContent(
                JsonSerializer.Serialize(body, JsonSerializerOptions.Web),
                Encoding.UTF8,
                "application/json"
            ),
            Headers = { Authorization = options.Key is null ? null : new("Bearer", options.Key) },
        };
    }

    /// <summary>Models like to put JSON in a code block, which a client would read aloud.</summary>
    private static string Unfenced(string text) =>
        Fence().Match(text) is { Success: true } block ? block.Groups[1].Value : text;

    /// <summary>
    /// Singleline lets the block span several lines, and the anchors require it to be the whole
    /// text: a block with prose before or after it is left as it is. Answer trims first, so a final
    /// line break doesn't defeat the end anchor.
    /// </summary>
    [GeneratedRegex(@"\A```\w*\s*(.*?)\s*```\z", RegexOptions.Singleline | RegexOptions.NonBacktracking)]
    private static partial Regex Fence();

    /// <summary>
    /// The members of these records are nullable because the serializer leaves null for whatever
    /// the JSON omits; the pattern in Answer does the checking.
    /// </summary>
    private sealed record Reply(Choice?[]? Choices);

    private sealed record Choice(Message? Message);

    private sealed record Message(string? Role, string? Content);
}
