/*
 * Takes a question to the chat service and brings the reply, or one shared by another client, to
 * the avatar to be spoken. Ask builds an exchange, OnReply sends it to the room or queues it here,
 * and DiffuseMessage queues what the room sends. CheckQueue then hands the first exchange to
 * HandleMessage, one at a time. An exchange stays at the head of the queue until speaking has
 * marked it as talked, and the CheckQueue that follows removes it and takes the next.
 */
namespace Tamlo.Client;

/// <summary>Ondi, the assistant. Each client has its own; only the exchanges that are asked for the room are shared.</summary>
public sealed partial class ChatBotManager : NetworkComponent
{
    public const string Name = "Ondi";
    public const int LongestQuestion = 300;

    /// <summary>More than anybody would listen to. It also bounds the actions of one reply.</summary>
    private const int LongestReply = 3000;

    /// <summary>The id of the last exchange asked here. Two asked in one millisecond must still be told apart.</summary>
    private int lastAsked = int.MinValue;

    /// <summary>
    /// In order of arrival. The first is the one at work while alreadyTyping is set.
    /// </summary>
    public List<sentMessage> messageQueue { get; } = [];

    /// <summary>An exchange is being carried out or spoken.</summary>
    public bool alreadyTyping { get; private set; }

    public void sendMessage() => Ask(forRoom: false);

    public void OnClickDiffuse() => Ask(forRoom: true);

    public void OnSendButtonClickedAssistant(sentMessage exchange, bool forRoom)
    {
        // Cleared before the call, so that OnFailure can tell whether something new has been typed
        // since.
        setMessageInField("");
        StartThinking(exchange);
        Run(
            ApiConnection.Instance.ApiPostFormData<AssistantMessageResult>(
                "/chat/get",
                new AssistantMessagePost { message = [exchange.message] },
                reply => OnReply(exchange, reply.message, forRoom),
                failure => OnFailure(exchange, failure),
                UserData.Instance.token
            )
        );
    }

    /// <param name="username">Not believed: the room says who asked.</param>
    [RemoteCall]
    public void DiffuseMessage(int id, string username, string message, string result, int language) =>
        Enqueue(
            new()
            {
                id = id,
                username = Sender.Name,
                message = Cut(message, LongestQuestion),
                result = Cut(result, LongestReply),
                language = language,
                isDifused = true,
            }
        );

    /// <summary>
    /// Does nothing while an exchange is at work or a look loads, so whoever ends either state must
    /// call it again, as SpeakAndType and OnAvatarLoadCompleted do.
    /// </summary>
    public void CheckQueue()
    {
        if (alreadyTyping || isLoadingAvatar)
            return;
        messageQueue.RemoveAll(exchange => exchange is { messageTalked: true, resultTalked: true });
        if (messageQueue is [var next, ..])
            HandleMessage(next);
    }

    protected override void OnStart()
    {
        MyAwake();
        // Not just the default: it also gives the speech input its language.
        onLanguageChange(0);
        App.Input.Action("HUD", "Assistant").Bind(Key.F3).Started.Add(this, onClickUiBtn);
        Run(Appear());
    }

    /// <summary>
    /// The ellipsis counts towards the limit: 301 characters cut to 300 become the first 299 and
    /// the ellipsis.
    /// </summary>
    private static string Cut(string text, int most) => text.Length > most ? $"{text[..(most - 1)]}…" : text;

    /// <summary>
    /// Null means plain text to be spoken. A shared exchange is never read as actions, so they run
    /// only on the client that asked.
    /// </summary>
    private static List<InteractionObject>? ActionsIn(sentMessage exchange) =>
        exchange.isDifused ? null : WebJson.Read<List<InteractionObject>>(exchange.result).Record;

    private void Ask(bool forRoom)
    {
        if (string.IsNullOrWhiteSpace(QuestionField.Text))
        {
            Log.Error("You can't send an empty message");
            return;
        }
        // Two questions at server time 5000 get the ids 5000 and 5001. StopThinking and Enqueue
        // tell exchanges apart by this id.
        var exchange = new sentMessage
        {
            id = lastAsked = Math.Max(App.Network.ServerTime, lastAsked + 1),
            message = QuestionField.Text,
            username = App.Network.Nickname,
            language = selectedLanguage,
        };
        OnSendButtonClickedAssistant(exchange, forRoom);
    }

    private void OnReply(sentMessage exchange, string reply, bool forRoom)
    {
        exchange.result = Cut(reply, LongestReply);
        // Plain text goes to everyone, this client included, and is queued when it comes back
        // through DiffuseMessage, so it is not queued here as well.
        if (forRoom && ActionsIn(exchange) is null)
        {
            Diffuse(To.All, exchange);
            return;
        }
        // Actions run here first; TypeMessageResult sends the others the final text when it sees
        // this flag.
        exchange.IsForRoom = forRoom;
        Enqueue(exchange);
    }

    private void OnFailure(sentMessage exchange, string failure)
    {
        Log.Error(failure);
        // Takes away the thinking line and the question's line too, as the question may go back
        // into the field.
        StopThinking(exchange)?.Object.Destroy();
        ShowMessageWindow();
        Status.ShowError($"{Name} could not answer. Try again in a moment.");
        // Only into an empty field, to keep what the player has typed meanwhile.
        if (QuestionField.Text == "")
            setMessageInField(exchange.message);
    }

    /// <summary>
    /// The arguments must keep the order of DiffuseMessage's parameters.
    /// </summary>
    private void Diffuse(To target, sentMessage it) =>
        View.Call(target, DiffuseMessage, it.id, it.username, it.message, it.result, it.language);

    private void Enqueue(sentMessage exchange)
    {
        // An id that is already waiting is not queued twice, but the queue is checked all the
        // same.
        if (!messageQueue.Exists(queued => queued.id == exchange.id))
            messageQueue.Add(exchange);
        CheckQueue();
    }

    private void HandleMessage(sentMessage exchange)
    {
        // Set before anything that takes several frames, or a CheckQueue in between would start
        // the same exchange again.
        alreadyTyping = true;
        Log.Info(exchange.result);
        var list = ActionsIn(exchange);
        // The result was the list itself, which must not be read aloud. With an empty list it
        // stays blank, and TypeMessageResult puts its stock sentence there.
        if (list is not null)
            exchange.result = "";
        if (list is not { Count: > 0 })
        {
            TypeMessageResult(exchange);
            return;
        }
        // Each action carries the exchange that it came from.
        list.ForEach(action => action.msg = exchange);
        Run(Object.Require<InteractionObjectSpawner>().DelayTheActions(list));
    }
}
