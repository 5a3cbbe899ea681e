/*
 * Lets a world object put its own icon on the world map. A helper listens from its creation for
 * the map's call for icons, and answers by handing its object and sprite to the open panel. The
 * icon it gets back goes to a hook that subclasses override. The world event variant shows another
 * sprite once the event is cleared, and uses the hook to hang a cool-down label on the icon, which
 * a small component counts down and removes.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Framework;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World;

namespace Garnwick.Client.Screens.WorldMap;

/// <summary>Puts its object on the world map each time that opens.</summary>
public class WorldMapIconHelper(Sprite worldMapIconSprite) : Component
{
    /// <summary>
    /// Null keeps the present sprite. The new one is read the next time the map asks for icons.
    /// </summary>
    public void ChangeSprite(Sprite? sprite) => worldMapIconSprite = sprite ?? worldMapIconSprite;

    public virtual Sprite GetIconSprite() => worldMapIconSprite;

    protected virtual void OnAddWorldMapIcon(WorldMapIcon icon)
    {
    }

    protected override void OnCreate() => EventManager.Listen(this, eEvent.UI_WORLDMAP_ADD_ICON, _ =>
    {
        if (IsRunning && WorldMapPanel.Instance is { } map)
            OnAddWorldMapIcon(map.AddIcon(Object, isVisibleCheck: false, GetIconSprite()));
    });
}

/// <summary>A world event's icon: a tick once it is won, and its cool-down while it has one.</summary>
public sealed class WorldMapIconHelper_WorldEvent(int eventId, Sprite sprite, Sprite spriteIconClear) : WorldMapIconHelper(sprite)
{
    public override Sprite GetIconSprite() =>
        UserManager.Instance.GetWorldEventInfo(eventId) is { isClear: true } ? spriteIconClear : base.GetIconSprite();

    protected override void OnAddWorldMapIcon(WorldMapIcon icon)
    {
        // An event without info fails the pattern and gets no label, as does one that is won,
        // whose time is past or that is being played now.
        if (UserManager.Instance.GetWorldEventInfo(eventId) is { isClear: false } state
            && state.remainDateTime > GameTimeManager.Instance.GetNowTime()
            && MapManager.Instance.CurrentPlayingWorldEventId != eventId)
        {
            var badge = icon.Label("", Styles.Outlined(56)).Named("CoolTime").At(0, -110);
            badge.Add(new WorldMapIconCoolTime(badge, state.remainDateTime));
        }
    }
}

/// <summary>Counts down to a time, and then takes its label away.</summary>
public sealed class WorldMapIconCoolTime(Label textCoolTime, DateTime end) : Component
{
    protected override void OnUpdate()
    {
        // The cast below drops the fraction, so 59.9 seconds count as 59, and the label goes only
        // when nothing at all is left.
        var left = end - GameTimeManager.Instance.GetNowTime();
        if (left > TimeSpan.Zero)
            textCoolTime.Text = GameHelper.GetTimeToString((int)left.TotalSeconds, isHasSpace: true);
        else
            Object.Destroy();
    }
}
