using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;

namespace Garnwick.Client.World.Fog;

public sealed partial class FogOfWarEffect
{
    private bool isLoading;

    public bool IsSaving { get; private set; }

    // Before the saved fog has been loaded there is nothing to keep, and saving would wipe what was explored earlier.
    private (int World, string Png)? Snapshot => IsInitialized && MapManager.Existing?.WorldData is { } world
        ? (world.Index, Convert.ToBase64String(Png.EncodeGrey(map!.Explored)))
        : null;

    /// <summary>Saves the fog with the game service. During another save it does nothing, and does not call back.</summary>
    public void SaveMiniMapFog(Action? done = null)
    {
        if (IsSaving)
            return;
        if (Snapshot is not var (world, png))
        {
            done?.Invoke();
            return;
        }

        IsSaving = true;
        UserManager.Instance.SaveMapFogData(world, png, errorCode =>
        {
            IsSaving = false;
            if (errorCode == 0)
                LocalFogSaves.Remove(world);
            done?.Invoke();
        });
    }

    /// <summary>Keeps the fog on the device, for when the session ends with no time to save; the next start uploads it.</summary>
    public void SaveMapLocalData()
    {
        if (Snapshot is var (world, png))
            LocalFogSaves.Keep(new LocalSaveMinimapFogData(world, png));
    }

    /// <summary>Loads the world's saved fog. During another load it does nothing, and does not call back.</summary>
    public void CallLoadFog(Action? onFogLoad)
    {
        if (isLoading)
            return;

        isLoading = true;
        StartRoutine(LoadFog(onFogLoad));
    }

    private IEnumerator<Wait> LoadFog(Action? onFogLoad)
    {
        while (MapManager.Existing?.WorldData is null)
            yield return Wait.Frame;

        UserManager.Instance.LoadMapFogData(MapManager.Existing.WorldData.Index, (_, bytes) =>
        {
            (isLoaded, isLoading) = (true, false);
            onFogLoad?.Invoke();
            if (bytes is null)
                return;

            Restore(bytes);
            EventManager.Raise(eEvent.REFRESH_MAP_DATA_FOG);
        });
    }

    private void Restore(byte[] png)
    {
        try
        {
            var saved = Png.Decode(png);
            if (saved.Width != texWidth || saved.Height != texHeight)
                throw new InvalidDataException("It has another size.");
            map?.Restore(saved);
        }
        catch (InvalidDataException)
        {
            // A picture that does not decode, or does not fit the map, is ignored: the world stays unexplored.
        }
    }
}
