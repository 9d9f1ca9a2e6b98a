namespace Tamlo.Client;

/// <summary>A question to the assistant, and its answer.</summary>
public sealed class sentMessage
{
    /// <summary>The room's time when it was asked.</summary>
    public int id;
    public string message = "";
    public string username = "";
    public string result = "";
    public int language;
    public bool messageTalked;
    public bool resultTalked;

    /// <summary>It came through the room, so it is only ever spoken, never carried out.</summary>
    public bool isDifused;
    public bool shouldWritePlayerMessage = true;

    /// <summary>It was asked here for the whole room, which is told the outcome of its actions.</summary>
    public bool IsForRoom;
}

public sealed class AssistantMessagePost
{
    public List<string> message = [];
}

public sealed class AssistantMessageResult
{
    public string message = "";
}
