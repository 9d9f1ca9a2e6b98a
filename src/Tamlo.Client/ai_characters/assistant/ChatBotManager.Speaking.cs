using System.Text;

namespace Tamlo.Client;

// Speaking an answer while it is typed.
public sealed partial class ChatBotManager
{
    private const int LineLength = 80;
    private const float ScrollDelay = 0.5f;
    private const string NothingToSay = "I have nothing to add.";

    /// <summary>The answer is typed this much faster than it is spoken.</summary>
    public float textSpeed = 1;

    /// <summary>In characters a second. An answer that cannot be spoken is typed as fast.</summary>
    public float playerMessageSpeed = 17;

    /// <summary>One for each language.</summary>
    public List<string> voices = [SpeechVoice.EnglishWoman.Model, SpeechVoice.FrenchWoman.Model];

    public ScrollList MessageList = null!;

    /// <summary>A line of the list, with a label.</summary>
    public SceneObject messageTemplate = null!;

    /// <summary>Breaks a text after the last blank at or before every multiple of a length.</summary>
    public static string SplitText(string text, int length)
    {
        var (lines, start) = (new StringBuilder(), 0);
        for (var end = length; end <= text.Length; end += length)
        {
            if (text.LastIndexOf(' ', end - 1) is not (>= 0 and var blank))
                continue;
            lines.Append(text[start..(blank + 1)]).Append('\n');
            start = blank + 1;
        }
        return lines.Append(text[start..]).ToString();
    }

    public void TypeMessageResult(sentMessage exchange)
    {
        alreadyTyping = true;
        if (string.IsNullOrWhiteSpace(exchange.result))
            exchange.result = NothingToSay;
        if (exchange.IsForRoom)
            Diffuse(To.Others, exchange);
        Run(SpeakAndType(exchange));
    }

    public void ScrollToBottom(ScrollList list) => After(ScrollDelay, list.ScrollToEnd);

    private IEnumerable<Wait> SpeakAndType(sentMessage exchange)
    {
        var speech = TalkingAvatar.Synthesize(this, exchange.result, new(voices[selectedLanguage]));
        yield return speech;
        var (clip, problem) = speech.Outcome();
        if (exchange.isDifused || exchange.IsForRoom)
            ShowMessageWindow();
        if (problem is not null)
            Status.ShowError(problem);
        // A question asked here has been in the conversation since it went, and now comes last.
        if (StopThinking(exchange) is { } asked)
        {
            asked.Object.SiblingIndex = int.MaxValue;
            Log.Info($"Message is written {asked.Text}");
        }
        else if (exchange.shouldWritePlayerMessage)
            yield return Wait.For(WritePlayerMessage(exchange));

        var line = $"{Name}:{SplitText(exchange.result, LineLength)}";
        Avatar?.Say(clip, animation: App.Random.Next(2, 13));
        yield return Wait.For(Type(line, clip?.Length / textSpeed ?? line.Length / playerMessageSpeed));
        Avatar?.Animate(TalkingAvatar.Idle, App.Random.Next(3));

        exchange.messageTalked = exchange.resultTalked = true;
        alreadyTyping = false;
        CheckQueue();
    }

    private IEnumerable<Wait> WritePlayerMessage(sentMessage exchange)
    {
        var line = QuestionLine(exchange);
        yield return Wait.For(Type(line, line.Length / playerMessageSpeed, QuestionInk));
        Log.Info($"Message is written {line}");
    }

    private IEnumerable<Wait> Type(string line, float seconds, Color? ink = null)
    {
        var label = messageTemplate.Instantiate(MessageList.Object).Require<Label>();
        label.Ink = ink;
        ScrollToBottom(MessageList);
        for (var start = Clock.Time; Clock.Time - start < seconds; )
        {
            label.Text = line[..(int)(line.Length * (Clock.Time - start) / seconds)];
            if (label.Text.TakeLast(3).Contains('\n'))
                ScrollToBottom(MessageList);
            yield return Wait.Frame;
        }
        label.Text = line;
    }
}
