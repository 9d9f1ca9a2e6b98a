namespace Tamlo.Client;

// A question that has gone is in the conversation at once, and a line under it moves until the answer is spoken.
public sealed partial class ChatBotManager
{
    /// <summary>Seconds for each dot of the thinking line.</summary>
    private const float DotSeconds = 0.4f;

    /// <summary>Between the color of the question and the answer's: what a line says while nothing is said.</summary>
    public Color ThinkingInk;

    /// <summary>Each exchange asked here, with its question line and its thinking line, until it is spoken.</summary>
    private readonly List<(sentMessage Asked, Label Question, Label Thinking)> thinking = [];

    private void StartThinking(sentMessage exchange)
    {
        ShowMessageWindow();
        var entry = (exchange, NewLine(QuestionLine(exchange), QuestionInk), NewLine("", ThinkingInk));
        thinking.Add(entry);
        ScrollToBottom(MessageList);
        Run(Think(entry.Item3));
    }

    private IEnumerable<Wait> Think(Label line)
    {
        for (var start = Clock.Time; thinking.Exists(each => each.Thinking == line); )
        {
            line.Text = $"{Name} is thinking{new string('.', 1 + (int)((Clock.Time - start) / DotSeconds) % 3)}";
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// An exchange is this one asked here, or, shared with the room, its copy that the room sent back: the same id
    /// from the same sender. Another player's question of the same moment is not.
    /// </summary>
    private static bool IsAsked(sentMessage asked, sentMessage exchange) =>
        asked == exchange || (exchange.isDifused && asked.id == exchange.id && asked.username == exchange.username);

    /// <returns>The question's line, if it is in the conversation already.</returns>
    private Label? StopThinking(sentMessage exchange)
    {
        var index = thinking.FindIndex(each => IsAsked(each.Asked, exchange));
        if (index < 0)
            return null;
        var lines = thinking[index];
        thinking.RemoveAt(index);
        lines.Thinking.Object.Destroy();
        return lines.Question.Exists() ? lines.Question : null;
    }

    private Label NewLine(string text, Color? ink)
    {
        var label = messageTemplate.Instantiate(MessageList.Object).Require<Label>();
        (label.Text, label.Ink) = (text, ink);
        return label;
    }

    private static string QuestionLine(sentMessage exchange) =>
        $"{exchange.username}:{SplitText(exchange.message, LineLength)}";
}
