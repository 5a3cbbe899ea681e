using System.Text.Json;
using System.Text.Json.Nodes;

namespace Garnwick.Core.Settings;

/// <summary>
/// Reads settings: a JSON file in the shipped config folder, overridden member by member by a file of the same name in the data folder.
/// </summary>
public sealed class SettingsFiles(string shippedFolder, string? overrideFolder = null)
{
    private static readonly JsonSerializerOptions Options =
        new() { IncludeFields = true, PropertyNameCaseInsensitive = true, RespectNullableAnnotations = true };

    private static readonly JsonDocumentOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, AllowDuplicateProperties = false };

    /// <summary>The settings in force. Until the app names a data folder, they are the shipped ones.</summary>
    public static SettingsFiles Current { get; set; } = new(Path.Combine(AppContext.BaseDirectory, "content", "config"));

    /// <summary>The same shipped files, which no file in the data folder overrides.</summary>
    public SettingsFiles ShippedOnly => overrideFolder is null ? this : new(shippedFolder);

    /// <summary>
    /// Loads "<paramref name="name"/>.json". Members that neither file gives keep the defaults of <typeparamref name="T"/>.
    /// </summary>
    /// <exception cref="InvalidDataException">A file is not a JSON object of the expected shape.</exception>
    public T Load<T>(string name) where T : new()
    {
        try
        {
            return Read(name) is { } merged ? merged.Deserialize<T>(Options)! : new T();
        }
        catch (JsonException error)
        {
            // The reader's own place in the text is left out: it counts in the merged object, which is in neither file.
            var at = error.Path is { Length: > 2 } path ? $" at {path[2..]}" : "";
            var reason = error.Message.Split(" Path: ")[0];
            throw new InvalidDataException($"The settings file {name}.json has a value of the wrong kind{at}: {reason}", error);
        }
    }

    /// <returns>The merged object, or null when neither folder has the file.</returns>
    public JsonObject? Read(string name)
    {
        var shipped = Parse(shippedFolder, name);
        var overrides = overrideFolder is null ? null : Parse(overrideFolder, name);
        if (shipped is null || overrides is null)
            return overrides ?? shipped;

        foreach (var (key, value) in overrides)
            shipped[key] = value?.DeepClone();
        return shipped;
    }

    private static JsonObject? Parse(string folder, string name)
    {
        var path = Path.Combine(folder, name + ".json");
        if (!File.Exists(path))
            return null;

        try
        {
            return JsonNode.Parse(File.ReadAllText(path), documentOptions: Lenient) as JsonObject
                ?? throw new JsonException("it holds no object.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The settings file {path} cannot be read: {error.Message}", error);
        }
    }
}
