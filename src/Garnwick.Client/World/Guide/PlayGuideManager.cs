/*
 * Drives the guide note on the play screen through events. A guide refresh picks the first
 * unfinished step of the current world; if it is new, the note slides aside, takes the new text
 * and markers, and slides home. Pressing the note opens the world map, and the map's add-icon
 * event then places an icon on the goal. The step id and the markers are the state these paths
 * share: the id tells a new step from the one on show, and the markers hold its target.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Screens.WorldMap;
using Garnwick.Client.World.Scenery;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.World.Guide;

/// <summary>The note on the play screen that names the next thing to do in this field. Pressing it shows the place on the map.</summary>
public sealed class PlayGuideManager : Component
{
    private const float WidestGoal = 620;
    private const float HiddenX = -900;
    private const float AwayX = 360;
    private const float SlideSeconds = 0.7f;

    private static readonly Vector3 GatePingOffset = new(2.79f, 0, -3.2f);

    private readonly Widget rectPanelPivot;
    private readonly Label textGuideContent;
    private GuideMarkers? markers;
    /// <summary>
    /// Set by a press on the note and used up by the next icon that is added, so a map opened
    /// another way gets no focus spot.
    /// </summary>
    private bool isActiveAddFocus;

    private PlayGuideManager(Widget root)
    {
        rectPanelPivot = root.Button("PlayGuide", Skin.Dark, OpenWorldMap).Clicking().At(Anchor.TopLeft, HiddenX);
        rectPanelPivot.AsRow(Gap.Small).Padded(Gap.Medium, Gap.Small + 2).Fitted();
        rectPanelPivot.Label(Localized.Text("PLAYGUIDE_TITLE"), Styles.LightSmall with { Color = Inks.Gold });
        textGuideContent = rectPanelPivot.Label("", Styles.LightSmall).Named("GuideGoal").OneLine();
    }

    /// <summary>The id of the step that is shown, or 0.</summary>
    public int currentGuideIndex { get; private set; }

    public SceneObject? Target => markers?.Target;

    public static void AddTo(Widget hud)
    {
        var root = hud.Box("Guide").At(Anchor.TopLeft, Gap.Medium, -296);
        root.Add(new PlayGuideManager(root));
    }

    protected override void OnCreate()
    {
        // Refresh does nothing while the object is inactive, so this event has to come before
        // REFRESH_PLAYGUIDE when a world opens. It also wakes a note that Refresh had switched
        // off.
        EventManager.Listen(this, eEvent.REFRESH_MAP_DATA, _ => Object.SetActive(MapManager.Instance.IsInGameField()));
        EventManager.Listen(this, eEvent.REFRESH_PLAYGUIDE, _ => Refresh());
        EventManager.Listen(this, eEvent.UI_WORLDMAP_ADD_ICON, _ => AddMapIcon());
    }

    private void Refresh()
    {
        // Without world data the comparison is with null, no row matches and the list is empty.
        var steps = TableDataCustom.PlayGuide.Values.Where(row => row.WorldIndex == MapManager.Instance.WorldData?.Index).ToList();
        // The empty list must leave here, because steps[^1] below would throw on it.
        if (!Object.IsActive || steps.Count == 0)
            return;

        var next = steps.Find(step => !step.IsDone);
        // The note closes when no step is left, and also at a refresh that finds the last step
        // already on show. With steps 1, 2 and 3, a refresh while 3 is shown closes it.
        if (next is null || (next == steps[^1] && next.Id == currentGuideIndex))
        {
            // A slide under way would set up new markers on completion, so it is stopped before
            // they are cleared.
            rectPanelPivot.KillTweens();
            PointAt(null);
            Object.SetActive(false);
        }
        else if (next.Id != currentGuideIndex)
        {
            ChangeTargetPlayGuide(next);
        }
    }

    private void ChangeTargetPlayGuide(TDataPlayGuide step)
    {
        // Stored before the slide starts, so a refresh during the slide sees the same id and does
        // not begin again.
        currentGuideIndex = step.Id;
        rectPanelPivot.KillTweens();
        Slide(AwayX).OnComplete(() =>
        {
            textGuideContent.Text = Localized.Text(step.PlayGuideLangId);
            textGuideContent.Width = MathF.Min(Label.Measure(textGuideContent.Text, textGuideContent.Style).X + Gap.Tiny, WidestGoal);
            // The target is looked up when the slide ends, not when it starts; if there is none,
            // the old markers just go. The offset moves the ping alone.
            PointAt(step.Target, step.Kind == PlayGuideType.FastMove ? GatePingOffset : default);
            Slide(0);
        });
    }

    // A result dialog stops the game's clock; the note still slides home under it rather than freezing half off the screen.
    private Tween Slide(float x) => rectPanelPivot.TweenX(x, SlideSeconds).WithEase(Ease.OutQuart).InRealTime();

    private void PointAt(SceneObject? target, Vector3 pingOffset = default)
    {
        // The old markers are scene objects of their own and would stay in the world if the
        // reference were merely replaced.
        markers?.Destroy();
        markers = target is null ? null : new GuideMarkers(target, target.Position + pingOffset);
    }

    private void OpenWorldMap()
    {
        EventManager.Instance?.EventImmediatelyCall(eEvent.UI_PANEL_WORLDMAP, true, eEvent.UI_PANEL_WORLDMAP);
        if (Target is { } target)
            WorldMapPanel.Instance?.SetCenterToTarget(target);
        isActiveAddFocus = true;
    }

    private void AddMapIcon()
    {
        // With no target or no open map nothing is added, and a waiting focus request is kept.
        if (Target is not { } target || WorldMapPanel.Instance is not { } map)
            return;

        var icon = map.AddIcon(target, isVisibleCheck: false, SceneryArt.Sprite("map_guide")).Named("GuideIcon");
        icon.SetOffset(160, 0);
        icon.MoveToLastSibling();
        icon.Picture.Scaled(0.7f);
        if (isActiveAddFocus)
            icon.AddFocusSpot();
        isActiveAddFocus = false;
    }
}
