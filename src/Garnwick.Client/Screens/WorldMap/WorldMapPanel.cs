/*
 * Shows the world map on a canvas of its own, where the picture, the icons and the fog move as
 * one. Input changes only the viewport: presses and drags go straight to it, wheel notches are
 * gathered, and the zoom buttons tween its scale. OnLateUpdate then carries its centre and scale
 * over to the picture and lets the icons follow. On creation the panel raises the event by which
 * world objects add their icons, then adds the waypoints and the player itself.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World;
using Garnwick.Client.World.Fog;
using Garnwick.Client.World.Scenery;
using Garnwick.Client.World.Session;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Screens.WorldMap;

/// <summary>The whole world as a picture to drag and zoom. Opened on a waypoint, it offers the way to the others.</summary>
public sealed class WorldMapPanel : InGameSingleton<WorldMapPanel>, IPressHandler, IDragHandler, IWheelHandler
{
    private const float ZoomSeconds = 0.3f;
    /// <summary>
    /// The press and drag handlers are given no finger number, so they all report to the viewport
    /// as this one.
    /// </summary>
    private const int Finger = 0;

    private static readonly Color GridColor = Inks.Cream.WithAlpha(0.08f);

    private readonly MapManager map = MapManager.Instance;
    private readonly Image rectWorldMap;
    private readonly Widget rectTransIconPivot;
    private readonly Image transMinimapFogImage;
    private readonly Button btnZoomIn;
    private readonly Button btnZoomOut;
    private readonly FastMove fastMove;
    /// <summary>
    /// Notches gathered by OnWheel since the last OnLateUpdate, which hands them over and sets this
    /// back to 0.
    /// </summary>
    private float wheel;

    private WorldMapPanel(Canvas root)
    {
        View = new MapViewport { MapSize = map.WorldData?.MapSize ?? 1 };
        var popup = root.Add(new PopupAction { AutoOpen = true, IsDestroy = true, Duration = 0.2f });
        
        var fog = FogOfWarEffect.Instance;
        var ground = root.Solid(fog?.fogColor ?? Inks.Outline).Named("Map").Fill().Blocking().Clipped();
        rectWorldMap = ground.Image(map.Picture).Named("Picture").Sized(View.PictureSide).Turned(MapViewport.Turn);
        // As a child of the picture, this box moves, turns and scales with it. That is why the
        // icons are given the scale in OnLateUpdate.
        rectTransIconPivot = rectWorldMap.Box("Icons").Fill();
        // The fog lies among the icons, so sibling order decides which of them it covers. Without
        // a fog effect it is hidden but still made, since the grid and AddWayPoint use it.
        transMinimapFogImage = rectTransIconPivot.Image(fog?.minimapMask is { } mask ? Sprite.Whole(mask) : null).Named("Fog").Fill(-2)
            .Hidden(fog is null);
        AddGrid(transMinimapFogImage);

        root.Icon(Skin.Get("map_compass"), 230).At(Anchor.TopRight, -Gap.Large, -310);
        root.Image(Skin.Beam).DockTop(198, -Gap.Tiny, -Gap.Tiny).Blocking();
        root.Ribbon(map.WorldData is { } world ? Localized.Text(world.Id) : "").At(Anchor.Top, 0, -Gap.Small);
        root.RoundButton("Close", Glyphs.Close, popup.CallCloseAction, Tone.Red).At(Anchor.TopRight, -Gap.Medium, -Gap.Small);
        var zoom = root.Column(Gap.Medium).At(Anchor.BottomLeft, Gap.Large, Gap.Huge);
        btnZoomIn = zoom.RoundButton("ZoomIn", Glyphs.Plus, OnClickZoomIn);
        btnZoomOut = zoom.RoundButton("ZoomOut", Glyphs.Minus, OnClickZoomOut);
        // A map without world data gives null here, which is not true, so it gets a legend like
        // any map that is no raid.
        if (map.WorldData?.Id.Contains("Raid", StringComparison.Ordinal) != true)
            root.AddChild(new WorldMapLegend(map.IsVillageMap()));
        // Must be set before OnCreate runs, because AddWayPoint hands its click handler to the
        // waypoint icons.
        fastMove = root.Add(new FastMove(popup, root));
    }

    public MapViewport View { get; }

    public static SceneObject Build()
    {
        var root = new Canvas(nameof(WorldMapPanel), CanvasOrders.Screen);
        root.Add<FieldPause>();
        root.Add(new WorldMapPanel(root));
        return root;
    }

    /// <summary>The new icon lies under the others and under the fog.</summary>
    public WorldMapIcon AddIcon(SceneObject followTrans, bool isVisibleCheck, Sprite iconSprite)
    {
        var icon = rectTransIconPivot.AddChild(new WorldMapIcon(followTrans, View, iconSprite) { IsVisibleCheck = isVisibleCheck });
        icon.MoveToFirstSibling();
        return icon;
    }

    public void SetCenterToTarget(SceneObject target) => View.CentreOn(target.Position);

    /// <summary>
    /// The range is kept by OnLateUpdate, which turns this button off at the top level and the
    /// other one off at level 0.
    /// </summary>
    public void OnClickZoomIn() => ZoomTo(View.Level + 1);

    public void OnClickZoomOut() => ZoomTo(View.Level - 1);

    public void OnPress(Vector2 point) => View.OnPointerDown(Finger, point);

    public void OnRelease(Vector2 point, bool isClick) => View.OnPointerUp(Finger);

    public void OnDrag(Vector2 point, Vector2 delta) => View.OnDrag(Finger, point, delta);

    /// <summary>Read once a frame, as one turn however many notches came.</summary>
    public bool OnWheel(float notches)
    {
        wheel += notches;
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Asks the listening helpers for their icons. The panel itself knows only of the waypoints
        // and the player.
        EventManager.Raise(eEvent.UI_WORLDMAP_ADD_ICON);
        foreach (var (key, gate) in map.GetFastMoveDictionary())
            AddWayPoint(key, gate.Object);

        // Without a player the view keeps the centre it has.
        if (GameManager.Instance?.Player is { } druid)
        {
            SetCenterToTarget(druid);
            // When the map is opened on a waypoint, that waypoint's icon marks the player's place
            // once it is out of the fog. Otherwise the druid gets an icon, moved to the top
            // because AddIcon puts it under the fog.
            if (!map.IsInWayPoint)
                AddIcon(druid, isVisibleCheck: false, SceneryArt.Sprite("map_druid")).Named("DruidIcon").MoveToLastSibling();
        }

        // Comes after the centring, since a player near the border can pull the view past its
        // limits.
        View.CheckEdgeLimit();
    }

    protected override void OnLateUpdate()
    {
        // Wheel and zoom come before the picture is placed, so that a frame's input shows in the
        // same frame. Real time keeps this working while the game's own time stands still.
        View.TurnWheel(wheel, Time.RealDelta);
        wheel = 0;
        View.ZoomUpdate(Time.RealDelta);
        rectWorldMap.Pin(Anchor.Center, View.Centre).Scaled(View.Scale);
        (btnZoomIn.Interactable, btnZoomOut.Interactable) = (View.Level < MapViewport.TopLevel, View.Level > 0);
        foreach (var icon in rectTransIconPivot.Children.OfType<WorldMapIcon>())
            icon.Follow(View.Scale);
    }

    // Rules the fog like a chart, so that dragging over unknown land is seen to move it.
    private static void AddGrid(Widget sheet)
    {
        const int Cells = 16;
        // The bound is included, so that both edges get a line: 17 lines each way, at shares 0,
        // 1/16 and so on up to 1.
        for (var line = 0; line <= Cells; line++)
        {
            var share = (float)line / Cells;
            sheet.Solid(GridColor).Sized(4, sheet.Height).CenteredOn(new Vector2(share, 0.5f));
            sheet.Solid(GridColor).Sized(sheet.Width, 4).CenteredOn(new Vector2(0.5f, share));
        }
    }

    private void AddWayPoint(int key, SceneObject gate)
    {
        var icon = rectTransIconPivot.AddChild(new WorldMapIconWayPoint(key, gate, View));
        // The fog is tested first: a waypoint still in it goes beneath the fog image and gets no
        // click, even if it is the current one. Of the visible ones, the current one shows the
        // player and the others offer the journey. Away from a waypoint they are only shown.
        if (!icon.IsFogVisible)
            icon.SiblingIndex = transMinimapFogImage.SiblingIndex;
        else if (map.IsInWayPoint && key == map.WayPointId)
            icon.SetActivePlayerPosition();
        else if (map.IsInWayPoint)
            icon.StartBoingAction(fastMove.OnClickWayPoint);
    }

    private void ZoomTo(int level)
    {
        // An unfinished zoom is dropped, so that one tween alone sets the scale. The new one
        // starts from the scale reached so far.
        this.KillTweens();
        View.CheckEdgeLimit();
        Tween.To(this, () => View.Scale, Rescale, MapViewport.ScaleOf(level), ZoomSeconds)
            .WithEase(Ease.OutSine)
            .InRealTime();

        void Rescale(float scale)
        {
            View.Scale = scale;
            // Checked at each step, since a centre that fits when zoomed in may show past the edge
            // when zoomed out.
            View.CheckEdgeLimit();
        }
    }
}
