using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.WorldMap;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;

namespace Garnwick.Client.World.MapObjects;

/// <summary>The stable, which is roped off until the player owns the mount.</summary>
public sealed class MapObjectMount : Component
{
    public SceneObject[] listDisableObject { get; init; } = [];

    public SceneObject[] listAbleObject { get; init; } = [];

    public SpriteRenderer[] listSpriteRenderer { get; init; } = [];

    public required Sprite spriteDisabledMinimapIcon { get; init; }

    public required Sprite spriteAbledMinimapIcon { get; init; }

    protected override void OnStart()
    {
        EventManager.Listen(this, eEvent.REFRESH_VILLAGE_MOUNT, _ => Refresh());
        Refresh();
    }

    private void Refresh()
    {
        var isOwned = UserDataHelper.IsUnlockMount();
        listDisableObject.SetAllActive(!isOwned);
        listAbleObject.SetAllActive(isOwned);
        var icon = isOwned ? spriteAbledMinimapIcon : spriteDisabledMinimapIcon;
        foreach (var renderer in listSpriteRenderer)
            renderer.Sprite = icon;
        Object.Get<WorldMapIconHelper>()?.ChangeSprite(icon);
    }
}

/// <summary>The raid shrine, which shows the stones that the player has found and stirs when the druid stands before it.</summary>
public sealed class MapObjectRaid : Component
{
    public const string KeeperIdle = "olddruid_idle";
    public const string KeeperOpen = "olddruid_open";

    /// <summary>One for each item that the first raid needs, shown while it is held.</summary>
    public SceneObject[] arrObjectActive { get; init; } = [];

    public SceneObject[] arrObjectInactive { get; init; } = [];

    /// <summary>Shown while the druid stands before the shrine; hidden again when the map refreshes.</summary>
    public SceneObject[] arrObjActive { get; init; } = [];

    public Animator? Keeper { get; init; }

    protected override void OnStart()
    {
        EventManager.Listen(this, eEvent.REFRESH_MAP_DATA, _ => ShowStones());
        EventManager.Listen(this, eEvent.UI_MANAGEMENT_RAID, args => Stir(args is [true, ..]));
    }

    private void Stir(bool isDruidNear)
    {
        arrObjActive.SetAllActive(isDruidNear);
        Keeper?.CrossFade(isDruidNear ? KeeperOpen : KeeperIdle, 0.3f);
    }

    private void ShowStones()
    {
        foreach (var (index, item) in (TableDataCustom.RaidInfo.Find(RaidBosses.Cockatrice)?.NeedItem ?? []).Index())
        {
            var isHeld = ItemManager.Instance.GetCount(item) > 0;
            arrObjectActive.ElementAtOrDefault(index)?.SetActive(isHeld);
            arrObjectInactive.ElementAtOrDefault(index)?.SetActive(!isHeld);
        }

        arrObjActive.SetAllActive(false);
    }
}

/// <summary>A shrine that is lit once the player has bought freedom from adverts.</summary>
public sealed class MapObjectNoAds : Component
{
    public SpriteRenderer? spriteRenderer { get; init; }

    public Sprite? spriteOn { get; init; }

    public Sprite? spriteOff { get; init; }

    public SceneObject? objEffectNoAds { get; init; }

    public bool activeNoAds { get; private set; }

    protected override void OnCreate()
    {
        EventManager.Listen(this, eEvent.REFRESH_VILLAGE_NOADS, _ => Refresh());
        Refresh();
    }

    private void Refresh()
    {
        activeNoAds = UserDataHelper.HaveNoAds();
        objEffectNoAds?.SetActive(activeNoAds);
        spriteRenderer?.Sprite = activeNoAds ? spriteOn : spriteOff;
    }
}

/// <summary>Keepers who greet the druid while it stands on their pad.</summary>
public sealed class MapObjectNormalAnimalManagment : Component
{
    public const string Idle = "Idle";
    public const string Open = "Open";

    public required eEvent callEvent { get; init; }

    public required Animator[] arrAnimatorNpc { get; init; }

    protected override void OnStart() => EventManager.Listen(this, callEvent, args =>
    {
        foreach (var keeper in arrAnimatorNpc)
            keeper.CrossFade(args is [true, ..] ? Open : Idle, 0.3f);
    });
}
