using Tamlo.Client;

namespace Tamlo.Tests;

public sealed partial class Attendee
{
    public ChatBotManager Ondi => The<ChatBotManager>();

    /// <summary>The lines of the assistant's message window, without their breaks.</summary>
    public string[] Conversation =>
        [.. Ondi.MessageList.Object.Children.Select(line => line.Require<Label>().Text.Replace("\n", ""))];

    /// <summary>Sends a question from the assistant's open panel.</summary>
    public Attendee Ask(string question, bool aloud = false)
    {
        Type("Your question", question).Click(aloud ? "Ask aloud" : "Ask");
        return this;
    }

    /// <summary>Waits for the assistant to begin an exchange and to have none left, and gives its last line.</summary>
    public string Answer()
    {
        var ondi = Ondi;
        Until(() => ondi.alreadyTyping);
        Until(() => ondi.messageQueue is [], within: 300);
        return Conversation[^1];
    }
}
