namespace Tamlo.Client;

/// <summary>The model files that placed objects show. Each is parsed once, a few at a time, and freed with its last user.</summary>
internal sealed class ModelShelf
{
    private const float GateWait = 0.1f;

    private readonly Dictionary<string, Entry> entries = [];

    public int maxConcurrentGLTFLoads { get; set; } = 3;
    public int currentGLTFLoads { get; private set; }
    public int totalGLTFsToLoad { get; private set; }
    public int completedGLTFLoads { get; private set; }

    /// <summary>Parses that the last scene left unfinished stay counted, since they will still end.</summary>
    public void ResetCounts() => (totalGLTFsToLoad, completedGLTFLoads) = (totalGLTFsToLoad - completedGLTFLoads, 0);

    public Loan Borrow(string path)
    {
        if (!entries.TryGetValue(path, out var entry))
        {
            entries[path] = entry = new();
            entry.Model = Parse(path, entry);
        }
        entry.Users++;
        return new(entry, () => GiveBack(path, entry));
    }

    private static async Task Free(Task<Model?> model) => (await model)?.Dispose();

    private void GiveBack(string path, Entry entry)
    {
        if (--entry.Users > 0)
            return;
        entries.Remove(path);
        App.Current.Watch(Free(entry.Model));
    }

    private async Task<Model?> Parse(string path, Entry entry)
    {
        var app = App.Current;
        totalGLTFsToLoad++;
        while (currentGLTFLoads >= maxConcurrentGLTFLoads)
            await app.Delay(GateWait);
        currentGLTFLoads++;
        try
        {
            return await Model.LoadAsync(app, path);
        }
        catch (Exception exception) when (exception is InvalidDataException || SafeFile.IsFileError(exception))
        {
            entry.Error = exception.Message;
            return null;
        }
        finally
        {
            currentGLTFLoads--;
            completedGLTFLoads++;
        }
    }

    public sealed class Loan(Entry entry, Action giveBack) : IDisposable
    {
        /// <summary>Yields null if the file cannot be read.</summary>
        public Task<Model?> Model => entry.Model;

        /// <summary>Why it could not be read, in words fit to show.</summary>
        public string? Error => entry.Error;

        public void Dispose() => giveBack();
    }

    public sealed class Entry
    {
        public Task<Model?> Model { get; set; } = Task.FromResult<Model?>(null);
        public string? Error { get; set; }
        public int Users { get; set; }
    }
}
