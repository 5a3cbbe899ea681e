using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Managers;
using Garnwick.Client.Units;
using Garnwick.Client.World;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Hud;

/// <summary>What the player's druid can do with a fallen animal, whichever button asks for it.</summary>
internal static class CorpseActions
{
    public static UnitBaseView? Druid => GameManager.Instance?.Player.OrNull()?.Get<UnitBaseView>();

    /// <summary>For the corner tame button. The animals that the player owns stay at home during a raid, so there only those
    /// tamed on the way take up slots; elsewhere every normal animal held does.</summary>
    public static bool HasFreeSlot => (MapManager.Instance.IsRaidMap()
        ? (Druid?.Behaviour.ListFollowerUnits ?? []).Count(follower => follower.OrNull()?.UnitBaseView is AnimalView { IsHero: false })
        : UserDataHelper.NormalAnimals.Sum(animal => animal.Count)) < UserDataHelper.GetUserNormalAnimalSlotCount();

    /// <summary>The buttons over a fallen animal ask the player's data alone, which in a room off the fields counts the followers.</summary>
    public static Color TameTint => UserDataHelper.IsCanAddNormalAnimal() ? Color.White : new Color(0.5f, 0.5f, 0.5f, 1);

    public static AnimalView? AsNormalAnimal(UnitBaseBehaviour follower) =>
        follower.OrNull()?.UnitBaseView is AnimalView { IsHero: false, IsDisappearing: false } animal ? animal : null;

    public static Sprite LootIcon(UnitBaseView corpse) =>
        HudControls.LootIcon(TableDataCustom.CharacterInfo.Find(corpse.GetCharacterId())?.Type ?? 0);

    public static void ToastSlotsFull(Vector2 place = default) =>
        UIManager.Instance.OnToast(Localized.Text("COMMON_TAMING_ERROR_01"), place);

    public static void Tame(int corpseId)
    {
        GameSoundManager.Instance.PlayEffect("sfx_action_tame");
        if (Druid is { } druid)
            UnitManager.Instance!.SendTameAnimalPacket(corpseId, druid.RvId);
    }

    public static void Loot(int corpseId)
    {
        GameSoundManager.Instance.PlayEffect("sfx_action_kill");
        if (Druid is { } druid)
            UnitManager.Instance!.SendRootAnimalPacket(druid.RvId, corpseId);
    }

    public static void Protect(int corpseId)
    {
        if (Druid is { } druid)
            UnitManager.Instance!.SendWorldEventProtectAnimal(corpseId, druid.RvId, MapManager.Instance.CurrentPlayingWorldEventId);
    }
}
