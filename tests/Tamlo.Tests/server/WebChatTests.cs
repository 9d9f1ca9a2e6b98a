/*
 * Checks how chat questions are answered, with and without a language model. The first two tests
 * hand English and French text straight to PlainOrders.Answer, so they need no running service.
 * The last one starts a small web server that plays the model, points a Service at it and asks
 * through the chat route as a learner would.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Tamlo.Server;

namespace Tamlo.Tests;

public class WebChatTests
{
    [Theory]
    [InlineData("Could you add a chair, please?", "spawn|chair|")]
    [InlineData("Delete \"Sun and Moon\".", "destroy|Sun and Moon|")]
    [InlineData("hide the globe and show me Mars", "hide|globe| show|Mars|")]
    [InlineData("Make the red cube blue", "color|red cube|#0000FF")]
    [InlineData("Change the colour of Mars to #00ff00", "color|Mars|#00ff00")]
    [InlineData("Rename Globe to Earth", "rename|Globe|Earth")]
    [InlineData("Fais apparaître une chaise", "spawn|chaise|")]
    [InlineData("Peux-tu supprimer l’arbre ?", "destroy|arbre|")]
    [InlineData("Cache le globe puis montre-moi la lune", "hide|globe| show|lune|")]
    [InlineData("Change la couleur du cube en rouge", "color|cube|#FF0000")]
    [InlineData("Renomme le globe en Terre s'il te plaît", "rename|globe|Terre")]
    public void Plain_orders_become_actions(string question, string expected)
    {
        // Answer returns one string: for an order it is a JSON array of actions. Each is printed
        // as action|object|param and joined by a space, so two orders in one sentence give
        // "hide|globe| show|Mars|", where nothing follows the last bar because neither has a
        // param.
        var actions = JsonNode.Parse(PlainOrders.Answer(question))!.AsArray();

        Assert.Equal(
            expected,
            string.Join(' ', actions.Select(one => $"{one!["action"]}|{one["objectToAffect"]}|{one["param"]}"))
        );
    }

    [Theory]
    [InlineData("Show me how tides work", "No language model is set up")]
    [InlineData("Pourquoi le ciel est-il bleu ?", "Aucun modèle de langage")]
    public void Other_questions_are_told_why_they_get_no_answer(string question, string expected) =>
        Assert.StartsWith(expected, PlainOrders.Answer(question));

    [Fact]
    public async Task A_language_model_gets_the_question_and_its_failure_is_reported()
    {
        await using var model = WebHosting.Create("http://127.0.0.1:0");
        model.MapPost(
            "/v1/chat/completions",
            async http =>
            {
                var asked = (await JsonNode.ParseAsync(http.Request.Body))!;
                // The reply echoes the header, model name and second message, so one comparison
                // covers all three. It is wrapped in a json code fence, which must be gone from
                // the message the learner gets.
                var content =
                    $"```json\n{http.Request.Headers.Authorization} {asked["model"]} {asked["messages"]![1]!["content"]}\n```";
                await http.Response.WriteAsJsonAsync(new { choices = new[] { new { message = new { content } } } });
            }
        );
        // Port 0 lets the system pick a free port, which Urls tells only once the server runs, so
        // the service is set up afterwards.
        await model.StartAsync();
        using var service = new Service(options =>
            options with
            {
                LanguageModel = new()
                {
                    Url = new(model.Urls.First() + "/v1"),
                    Model = "small",
                    Key = "key",
                },
            }
        );
        WebReply Ask() => service.LogIn("learner").Post("/chat/get", new { message = new[] { "Why?" } });

        Assert.Equal("Bearer key small Why?", (string?)Ask().Ok["message"]);
        await model.StopAsync();
        Assert.Equal(502, Ask().Refused);
    }
}
