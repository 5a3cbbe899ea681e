using System.Text.Json;

namespace Garnwick.Client.World.Fog;

public sealed record LocalSaveMinimapFogData(int worldIndex, string pngBase64Data);

/// <summary>The fogs of worlds that were left without a save, at most one per world, kept on the device until they are uploaded.</summary>
public static class LocalFogSaves
{
    public const string LocalSaveKey = "MiniMapFogLocalList";

    public static List<LocalSaveMinimapFogData> Read()
    {
        try
        {
            var text = Preferences.GetString(LocalSaveKey);
            var fogs = text == "" ? null : JsonSerializer.Deserialize<List<LocalSaveMinimapFogData>>(text);
            return fogs?.FindAll(fog => fog?.pngBase64Data is not null) ?? [];
        }
        catch (JsonException)
        {
            // A list that does not read is no list: the fogs it held are lost, and the worlds stay as the service keeps them.
            return [];
        }
    }

    public static void Keep(LocalSaveMinimapFogData fog)
    {
        var fogs = Read();
        var index = fogs.FindIndex(kept => kept.worldIndex == fog.worldIndex);
        if (index < 0)
            fogs.Add(fog);
        else
            fogs[index] = fog;
        Write(fogs);
    }

    public static void Remove(int worldIndex) => Write(Read().FindAll(kept => kept.worldIndex != worldIndex));

    private static void Write(List<LocalSaveMinimapFogData> fogs)
    {
        if (fogs.Count == 0)
            Preferences.Delete(LocalSaveKey);
        else
            Preferences.SetString(LocalSaveKey, JsonSerializer.Serialize(fogs));
        Preferences.Save();
    }
}
