namespace Tamlo.Engine;

/// <summary>The service's milliseconds, reckoned from the app's clock. They wrap around, and never run backwards.</summary>
internal sealed class ServerClock(Clock clock)
{
    private const int RememberedAnswers = 8;

    private readonly Queue<(int RoundTrip, int Offset)> answers = new();
    private int offset;
    private int latest;

    public int Local => (int)(long)Math.Round(clock.Time * 1000);

    public int Now => Local + offset - latest > 0 ? latest = Local + offset : latest;

    public void Start(int serviceTime)
    {
        answers.Clear();
        (offset, latest) = (serviceTime - Local, serviceTime);
    }

    /// <summary>The quickest of the recent answers is trusted, since it can have been held up the least on one leg.</summary>
    public void Correct(ToClient.Pong answer)
    {
        var roundTrip = Local - answer.ClientTime;
        answers.Enqueue((roundTrip, answer.Time + roundTrip / 2 - Local));
        if (answers.Count > RememberedAnswers)
            answers.Dequeue();
        offset = answers.MinBy(each => each.RoundTrip).Offset;
    }
}
