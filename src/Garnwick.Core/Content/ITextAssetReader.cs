namespace Garnwick.Core.Content;

/// <summary>Reads shipped text by its extension-less asset name, such as "Statics/ItemList".</summary>
public interface ITextAssetReader
{
    /// <returns>The text, or null when there is no such asset.</returns>
    string? Read(string name);
}
