using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Everward.Engine.Storage;

/// <summary>Texts by key in one JSON file. Every change is written through at once.</summary>
public sealed class PreferenceStore
{
    static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    readonly string path;
    readonly ILogger log;
    readonly SortedDictionary<string, string> stored = new(StringComparer.Ordinal);
    readonly Dictionary<string, string?> secrets;

    /// <param name="memoryOnlyKeys">Keys whose values never reach the disk.</param>
    public PreferenceStore(string path, ILogger log, params IEnumerable<string> memoryOnlyKeys)
    {
        this.path = path;
        this.log = log;
        secrets = memoryOnlyKeys.ToDictionary(key => key, string? (_) => null);
        if (File.Exists(path)) Load();
    }

    /// <summary>The file could not be read and was set aside. Cleared by whoever tells the player.</summary>
    public bool WasDamaged { get; set; }

    public string? Get(string key) => secrets.TryGetValue(key, out var secret) ? secret : stored.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        if (secrets.ContainsKey(key))
        {
            secrets[key] = value;
        }
        else if (Get(key) != value)
        {
            stored[key] = value;
            Save();
        }
    }

    void Load()
    {
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path));
            foreach (var (key, value) in read ?? throw new JsonException()) stored[key] = value;
        }
        catch (JsonException)
        {
            // The parser's message may quote the file, which holds the login identity.
            log.LogWarning("The preference file is damaged and was set aside");
            File.Move(path, path + ".damaged", overwrite: true);
            WasDamaged = true;
        }
    }

    void Save()
    {
        try
        {
            PrivateFile.Write(path, JsonSerializer.Serialize(stored, Json));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.LogWarning(error, "The preferences could not be written; they are kept until the next change");
        }
    }
}
