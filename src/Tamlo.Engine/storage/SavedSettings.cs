/*
 * Keeps a string dictionary in memory, read from a JSON file at first use and not reread
 * afterwards. Set and Delete change the dictionary, then rewrite the whole file through SafeFile.
 * File errors are logged rather than thrown, so a failed save leaves the change in memory only.
 */
using System.Text.Json;

namespace Tamlo.Engine;

/// <summary>Texts and integers that outlast the run. Every change is on disk at once. Not for secrets.</summary>
public sealed class SavedSettings(string path, Log log)
{
    private Dictionary<string, string> Values => field ??= Read();

    public bool Has(string key) => Values.ContainsKey(key);

    /// <summary>
    /// A key stored as JSON null also gives the fallback, though Has reports it.
    /// </summary>
    public string GetText(string key, string missing = "") => Values.GetValueOrDefault(key) ?? missing;

    /// <summary>
    /// A missing key and a text that is no integer, such as "abc", both give the fallback.
    /// </summary>
    public int GetInt(string key, int missing = 0) => int.TryParse(GetText(key), out var value) ? value : missing;

    public void Set(string key, int value) => Set(key, value.ToString());

    public void Set(string key, string value)
    {
        Values[key] = value;
        Write();
    }

    public void Delete(string key)
    {
        // Removing an absent key leaves the file untouched.
        if (Values.Remove(key))
            Write();
    }

    private Dictionary<string, string> Read()
    {
        try
        {
            if (File.Exists(path))
                return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path)) ?? [];
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsFileError(exception))
        {
            log.Warning($"The saved settings could not be read: {exception.Message}");
        }
        return [];
    }

    private void Write()
    {
        try
        {
            SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(Values));
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            log.Error($"The settings could not be saved: {exception.Message}");
        }
    }
}
