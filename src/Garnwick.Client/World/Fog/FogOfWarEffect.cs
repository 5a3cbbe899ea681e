/*
 * Uncovers fog around registered circles and fades the change into a mask laid over the map.
 * OnCreate builds the FogMap, but the static methods use it only once loading has also set
 * isLoaded; until then updates are dropped. UpdateFOWFieldData marks ground as explored, and
 * OnFixedUpdate cycles through a fade, a pause and a refresh, which lets circles be handed in
 * again.
 */
using Garnwick.Client.Foundation;

namespace Garnwick.Client.World.Fog;

/// <summary>The fog over a field's maps. Until the saved fog has been loaded, everything counts as revealed.</summary>
public sealed partial class FogOfWarEffect : InGameSingleton<FogOfWarEffect>
{
    private const float DisappearSpeed = 3;
    private const float RefreshTextureSpeed = 4;

    private readonly List<FOWFieldData> fieldDatas = [];
    private FogMap? map;
    private bool isLoaded;
    private bool areFieldDatasHandedIn;
    private float mixTime;
    private float refreshTime;

    public required float xSize { get; init; }

    public required float zSize { get; init; }

    public Vector3 centerPosition { get; init; }

    public int texWidth { get; init; } = 512;

    public int texHeight { get; init; } = 512;

    public Color fogColor { get; init; } = Color.Black;

    public bool IsInitialized => map is not null && isLoaded;

    /// <summary>What is saved: black is unexplored, white explored.</summary>
    public Texture? fowMaskTexture => map?.Explored;

    /// <summary>The fog to lay over the world's picture; it spans the same ground.</summary>
    public Texture? minimapMask => map?.Mask;

    private static FogMap? ReadyMap => Instance is { IsInitialized: true } fog ? fog.map : null;

    public static bool IsVisibleInMap(Vector3 position) => ReadyMap is not { } ready || ready.IsRevealed(ready.CellOf(position));

    public static FOWMapPos WorldPositionToFOW(Vector3 position) => ReadyMap?.CellOf(position) ?? default;

    public static Vector2 WorldPositionTo2DLocal(Vector3 position) => ReadyMap?.ShareOf(position) ?? default;

    /// <summary>However many circles move, all of them are handed to the map at most once between two refreshes.</summary>
    public static void UpdateFOWFieldData(FOWFieldData circle)
    {
        if (Instance is not { IsInitialized: true, map: { } ready } fog)
            return;

        // Circles compare by reference, so one that its owner moves in place stays a single entry.
        if (!fog.fieldDatas.Contains(circle))
            fog.fieldDatas.Add(circle);
        // A circle that arrives too late for this round is only listed; the next call after a
        // refresh reveals it with the rest.
        if (fog.areFieldDatasHandedIn)
            return;

        fog.areFieldDatasHandedIn = true;
        foreach (var each in fog.fieldDatas)
            ready.Reveal(each);
    }

    public static void ReleaseFOWFieldData(FOWFieldData circle) => Instance?.fieldDatas.Remove(circle);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Without a positive size there is no map, so IsInitialized stays false and every position
        // counts as visible.
        if (xSize <= 0 || zSize <= 0 || texWidth <= 0 || texHeight <= 0)
            return;

        var ground = Rect.FromCenter(centerPosition.OnGround(), new Vector2(xSize, zSize));
        map = new FogMap(ground, texWidth, texHeight, fogColor);
        Object.AddChild(MinimapSheet.Over(ground, Sprite.Whole(map.Mask), order: 1));
    }

    protected override void OnFixedUpdate()
    {
        // A fade takes about a third of a second, the pause after it a quarter. The last step
        // passes at least 1, which brings the mask level with what is explored.
        if (mixTime < 1)
        {
            mixTime += Time.FixedDelta * DisappearSpeed;
            map?.Fade(mixTime);
        }
        else if (refreshTime < 1)
        {
            refreshTime += Time.FixedDelta * RefreshTextureSpeed;
        }
        else
        {
            refreshTime = 0;
            // If no circle was handed in, only the pause runs again.
            if (map?.Refresh() == true)
                (mixTime, areFieldDatasHandedIn) = (0, false);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        map?.Dispose();
    }
}
