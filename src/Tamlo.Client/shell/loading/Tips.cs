namespace Tamlo.Client;

internal static class Tips
{
    /// <summary>Shows tips in a random order for ever, each once before any comes again.</summary>
    public static IEnumerable<Wait> Rotate(List<string> fresh, List<string> used, Label? label, float secondsEach)
    {
        while (label is not null && fresh.Count + used.Count > 0)
        {
            var from = fresh.Count > 0 ? fresh : used;
            var tip = from[label.App.Random.Next(from.Count)];
            if (fresh.Remove(tip))
                used.Add(tip);
            label.Text = $"TIP: {Wording.Fill(tip)}";
            yield return Wait.Seconds(secondsEach);
        }
    }
}
