namespace Tamlo.Client;

// A question that has gone is in the conversation at once, and a line under it moves until the answer is spoken.
public sealed partial class ChatBotManager
{
    /// <summary>Seconds for each dot of the thinking line.</summary>
    private const float DotSeconds = 0.4f;

    /// <summary>Between the color of the question and the answer's: what a line says while nothing is said.</summary>
    public Color ThinkingInk;

    /// <summary>The question line and the thinking line of each exchange asked here, by its id, until it is spoken.</summary>
    private readonly Dictionary<int, (Label Question, Label Thinking)> thinking = [];

    /// <summary>Whether an exchange asked here waits for its answer or for its voice.</summary>
    public bool IsThinking => thinking.Count > 0;

    private void StartThinking(sentMessage exchange)
    {
        StopThinking(exchange.id);
        ShowMessageWindow();
        var question = NewLine(QuestionLine(exchange), QuestionInk);
        var dots = NewLine("", ThinkingInk);
        thinking[exchange.id] = (question, dots);
        ScrollToBottom(MessageList);
        Run(Think(exchange.id, dots));
    }

    private IEnumerable<Wait> Think(int id, Label line)
    {
        for (var start = Clock.Time; thinking.TryGetValue(id, out var lines) && lines.Thinking == line; )
        {
            line.Text = $"{Name} is thinking{new string('.', 1 + (int)((Clock.Time - start) / DotSeconds) % 3)}";
            yield return Wait.Frame;
        }
    }

    /// <returns>The question's line, if it is in the conversation already.</returns>
    private Label? StopThinking(int id)
    {
        if (!thinking.Remove(id, out var lines))
            return null;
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
