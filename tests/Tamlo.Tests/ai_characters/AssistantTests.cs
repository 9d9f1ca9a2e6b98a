/*
 * Tests the assistant Ondi, and the scripted characters that share its avatars, through whole
 * clients in a School that runs within the test. The language model is a small local web server, a
 * service that hangs, or not configured at all. Tests mostly act as a player would, by asking,
 * clicking and letting time pass, and then read the conversation, the question field and the
 * placed objects. A few call the assistant's methods directly, to make messages that the panel
 * would not send. Orders writes the JSON in which a model asks for actions, and Hears replaces
 * speech recognition.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Tamlo.Client;
using Tamlo.Server;

namespace Tamlo.Tests;

public class AssistantTests
{
    /// <summary>
    /// Said when a reply is empty or holds no order that can be used.
    /// </summary>
    private const string Nothing = "I have nothing to add.";

    /// <summary>
    /// With a width of 5 the places are 5 and 10. In the first row the last blanks before them are
    /// at 3 and 6, and a break follows each. In the third row both places find the blank at 1,
    /// which therefore gets two breaks. Text without blanks stays whole.
    /// </summary>
    [Theory]
    [InlineData("abc de fghij", "abc |de |fghij")]
    [InlineData("abcdefghijk", "abcdefghijk")]
    [InlineData("a bcdefghijk", "a ||bcdefghijk")]
    [InlineData("abcd ", "abcd |")]
    public void Lines_break_at_the_last_blank_before_fixed_places(string text, string expected) =>
        Assert.Equal(expected, ChatBotManager.SplitText(text, 5).Replace('\n', '|'));

    [Fact]
    public async Task Whatever_a_language_model_replies_the_exchange_ends()
    {
        // The handler below captures this variable, so a new value changes the next response
        // without restarting the server.
        var reply = "";
        // Port 0 takes any free port, so the address can be read from Urls only after StartAsync.
        await using var model = WebHosting.Create("http://127.0.0.1:0");
        model.MapPost(
            "/chat/completions",
            http =>
                http.Response.WriteAsJsonAsync(new { choices = new[] { new { message = new { content = reply } } } })
        );
        await model.StartAsync();
        using var school = new School(options =>
            options with
            {
                LanguageModel = new() { Url = new(model.Urls.First()) },
            }
        );
        var teacher = school.Enter("teacher", "Empty classroom");
        teacher.Press(Key.F3).Do(() => teacher.Ondi.playerMessageSpeed = 1000);
        (string Reply, string? Said)[] cases =
        [
            ("-v <b>Salt & pepper</b> $(ls) 😀", null),
            ("""[{"action": "hide",""", null),
            ("[1, 2]", null),
            ("", Nothing),
            ("[]", Nothing),
            ("""[null, {"action": "Spawn", "objectToAffect": "Cube", "description": "Done"}]""", Nothing),
            (Orders(("spawn", "Cube", "")), "Done"),
            (Orders(("color", "cube", "#12")), "Failed to change color, Invalid color!"),
            (Orders(("color", "Sun", "#12")), "Couldnt find object [Sun] to color"),
            (Orders(("hide", "cube", ""), ("hide", "Sun", "")), "Couldnt find object [Sun] "),
            (Orders(("spawn", "Unicorn", "")), "Couldnt find object [Unicorn] to spawn"),
            (new('x', 500_000), $"{new string('x', 2999)}…"),
        ];
        foreach (var each in cases)
        {
            reply = each.Reply;
            Assert.Equal($"Ondi:{each.Said ?? reply}", teacher.Ask("Well?", aloud: true).Answer());
        }
        // A question and its answer are a line each, so the 12 cases leave 24.
        Assert.Equal(cases.Length * 2, teacher.Conversation.Length);
        Assert.Contains("Message is written teacher:Well?", teacher.Logged);

        // The second reply comes while the first one's actions wait.
        reply = Orders(("spawn", "Sphere", ""));
        teacher.Ask("One").Ask("Two").Answer();
        teacher.Pass(1);
        // The cube is from the cases above, where the unknown "Unicorn" and the capitalised
        // "Spawn" placed nothing. Each of the two questions adds its own sphere.
        Assert.Equal(["Cube", "Sphere", "Sphere"], teacher.PlacedObjectNames);

        await model.StopAsync();
        teacher.Ask("Still there?").WaitFor("Ondi could not answer");
        // The failed question returns to the field, so the player need not type it again.
        Assert.Equal("Still there?", teacher.Ondi.QuestionField.Text);
    }

    [Fact]
    public void A_question_is_in_the_conversation_at_once_with_a_moving_sign_until_it_is_answered_or_fails()
    {
        using var school = new School();
        // Holds back the requests for an answer while the rest of the client goes on working.
        var hung = new HungService(path => path.EndsWith("/chat/get"));
        var teacher = school.SignIn("teacher", adjust: hung.Equip).Enter("Empty classroom");
        teacher.HeldBy = hung;
        teacher.Press(Key.F3);
        teacher.Ask("Why is the sky blue?").Step();

        Assert.Equal(["teacher:Why is the sky blue?", "Ondi is thinking."], teacher.Conversation);
        HashSet<string> signs = [];
        // Add returns false for a text already seen, so this ends on the step that shows a third
        // different last line, which proves that the sign moves.
        teacher.Until(() => signs.Add(teacher.Conversation[^1]) && signs.Count == 3, within: 2);
        teacher.WaitFor("Ondi could not answer", within: ApiConnection.FormTimeout).Step();
        Assert.Empty(teacher.Conversation);
        Assert.Equal("Why is the sky blue?", teacher.Ondi.QuestionField.Text);
    }

    [Fact]
    public void Questions_of_one_moment_each_keep_their_own_lines_and_another_players_is_read_out()
    {
        using var school = new School();
        var hung = new HungService(path => path.EndsWith("/chat/get"));
        var teacher = school.SignIn("teacher", adjust: hung.Equip).Enter("Empty classroom");
        var learner = school.Enter("learner", "Empty classroom");
        teacher.HeldBy = hung;
        var (mine, theirs) = (teacher.Ondi, learner.Ondi);
        teacher.Press(Key.F3).Do(() => mine.playerMessageSpeed = 1000);
        // Two questions with the same id, name and text, sent past the panel. Nothing in their
        // content tells them apart, so a mix-up of their lines would show.
        for (var copy = 0; copy < 2; copy++)
            teacher.Do(() =>
                mine.OnSendButtonClickedAssistant(
                    new()
                    {
                        id = 7,
                        username = "teacher",
                        message = "Why?",
                    },
                    false
                )
            );
        // The learner's broadcast has the id 7 as well, which must not make it take over or remove
        // the teacher's lines.
        learner.Do(() => theirs.View.Call(To.Others, theirs.DiffuseMessage, 7, "learner", "Hi", "Hello", 0));
        teacher.Until(() => teacher.Conversation.Contains("Ondi:Hello"), within: 60);

        // Leaves out the thinking signs, since their text changes from moment to moment.
        string[] Said() => [.. teacher.Conversation.Where(line => !line.StartsWith("Ondi is thinking"))];
        Assert.Equal(["teacher:Why?", "teacher:Why?", "learner:Hi", "Ondi:Hello"], Said());
        teacher.WaitFor("Ondi could not answer", within: ApiConnection.FormTimeout).Pass(1);
        // The time-out takes away the teacher's two unanswered questions and leaves the learner's
        // exchange.
        Assert.Equal(["learner:Hi", "Ondi:Hello"], teacher.Conversation);
    }

    [Fact]
    public void A_forged_broadcast_is_only_read_out_under_its_senders_name()
    {
        using var school = new School();
        var teacher = school.Enter("teacher", "Empty classroom");
        var mallory = school.Enter("mallory", "Empty classroom");
        // The answer is a valid order to spawn a cube, so a client that acted on it would have an
        // object placed.
        var (ondi, orders) = (mallory.Ondi, Orders(("spawn", "Cube", "")));

        for (var copy = 0; copy < 2; copy++)
            mallory.Do(() => ondi.View.Call(To.Others, ondi.DiffuseMessage, 7, "teacher", "Hi", orders, 99));
        teacher.Answer();

        // The line bears the name of the player who sent the call, not the "teacher" given as an
        // argument, and the order is read out as plain text.
        Assert.Equal(["mallory:Hi", $"Ondi:{orders}"], teacher.Conversation);
        Assert.Empty(teacher.PlacedObjectNames);
    }

    [Fact]
    public void A_learner_cannot_have_the_teachers_scene_changed()
    {
        using var school = new School();
        var teacher = school.Enter("teacher", "Empty classroom");
        var learner = school.Enter("learner", "Empty classroom");
        learner.Press(Key.F3).Do(() => learner.Ondi.playerMessageSpeed = 1000);
        // Adding an object is open to a learner, so the refusals below come from the kind of order
        // and not from the assistant being closed to learners.
        Assert.Equal("Ondi:I have added cube.", learner.Ask("Add a cube").Answer());

        // The name of an environment, not of an object: adding it is refused although adding a
        // cube is not.
        var place = learner.Do(() => TemplateNetworkSpawnManager.Instance!.environementsTemplates[0].name);
        string[] orders = ["Delete cube", "Hide cube", "Paint cube red", "Rename cube to Box", $"Add {place}"];
        foreach (var order in orders)
            Assert.StartsWith("Ondi:Only somebody who may edit", learner.Ask(order).Answer());
        // Checked on the teacher's client, where the cube must still be present, visible and under
        // its old name.
        Assert.Equal(["Cube"], teacher.PlacedObjectNames);
        Assert.True(teacher.Placed("Cube").Object.Active);
    }

    [Fact]
    public void Closing_the_panel_on_a_phone_keeps_what_was_being_dictated()
    {
        using var school = new School();
        var learner = school
            .SignIn("learner", device.MOBILE, platform => platform with { Recognizer = new Hears("why") })
            .Enter("Empty classroom");
        learner.StandAt(4.3f, 3).WaitFor("Talk to Ondi").Click("Talk to Ondi").Click("Dictate").WaitFor("Listening…");
        learner.CheckLayout();
        // Leaving during the recording must still bring the recognised word into the field. The
        // line after it checks that dictation can start anew.
        learner.Click("Goodbye").Until(() => learner.Ondi.QuestionField.Text == "why");
        learner.Click("Talk to Ondi").Click("Dictate").WaitFor("Listening…");
    }

    [Fact]
    public void Without_the_avatar_service_the_default_avatar_stands_in()
    {
        using var school = new School();
        // Answers 404 for avatars, while null lets the other requests through, so signing in and
        // entering still work.
        Detour NoAvatars() =>
            new(request =>
                request.RequestUri!.AbsolutePath.StartsWith("/avatars/") ? new(HttpStatusCode.NotFound) : null
            );
        var teacher = school
            .SignIn("teacher", device.VR, platform => platform with { MakeHttpHandler = NoAvatars })
            .Enter("Empty classroom");

        teacher.Press(Key.F3).Choose("Ondi's look", "Look2");
        Assert.StartsWith("Ondi:No language model", teacher.Ask("Why?").Answer());
        Assert.True(teacher.Ondi.LooksDropdown.Interactable);
        // A head in the tree shows that a complete avatar was built although the download failed.
        Assert.NotNull(teacher.Ondi.Avatar!.Object.FindInTree("Head"));

        teacher.Click("Goodbye");
        teacher.OpenApp("New character").WaitFor("Customise").Click("Customise").Click("Save avatar");
        teacher.Type("Name", "Paul").Choose("Voice", "Français").Click("Add a message").Type("What it says", "Salut");
        var (ui, paul) = (teacher.The<NPC_UI_Manager>(), teacher.The<NPC_Creator>());
        // Both calls are made in one go, so no frame passes between them and the avatar is still
        // loading when the character is to be created.
        teacher.Do(() =>
        {
            paul.LoadNewAvatar(ui.avatarLink, _ => { });
            ui.OnClickCreate();
        });
        // The pause lets the failed load fall back to the default avatar, after which the same
        // button is accepted.
        teacher.WaitFor("The avatar has not loaded yet").Pass(4);
        teacher.Click("Create").WaitFor("This device has no voices.");
        Assert.Equal(SpeechVoice.FrenchMan, paul.ttsLanguage);
        // A device without voices must still get to the end of the messages, or the queue would
        // run for ever.
        teacher.Until(() => !paul.queueStarted);
    }

    /// <summary>
    /// Gives all orders the description "Done", which is what the assistant is expected to say when
    /// they succeed.
    /// </summary>
    private static string Orders(params (string Action, string Name, string Param)[] orders) =>
        WebJson.Write(
            orders.Select(order => new InteractionObject
            {
                action = order.Action,
                objectToAffect = order.Name,
                param = order.Param,
                description = "Done",
            })
        );

    /// <summary>
    /// Lacks nothing for any language and returns the given words at once, whatever was recorded.
    /// </summary>
    private sealed class Hears(string words) : ISpeechRecognizer
    {
        public string? Lacks(string language) => null;

        public Task<string> Transcribe(short[] samples, string language, CancellationToken cancellation) =>
            Task.FromResult(words);
    }
}
