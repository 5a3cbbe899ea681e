/*
 * Gives the keeper scenarios their shared steps: opening a screen at its pad, clicking twice,
 * waiting for a toast, and comparing what the client holds with the save. ExpectSaved and
 * ScreenTexts turn that state into plain strings, so a failed comparison shows which entry
 * differs.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.World.Session;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>Calling on the village's keepers, and checking what their screens leave behind.</summary>
public static class Keepers
{
    /// <summary>
    /// Counts the animals present in the village, not the ones in the save, and so needs the
    /// village to be loaded.
    /// </summary>
    public static int Following(int animalId) => VillageManager.Instance!.LocalAnimals.Count(animal => animal.AnimalId == animalId);

    public static T Visit<T>(this Player p, string pad) where T : class
    {
        p.Teleport(Travel.PadPosition(pad));
        p.Press("Interact");
        var screen = p.WaitFor<T>();
        p.Wait(0.5f);
        return screen;
    }

    public static void ExpectToast(this Player p, string key)
    {
        // Waits for both an active toast and the text, as the same words elsewhere on the screen
        // would not prove a toast.
        p.WaitUntil(() => UIManager.Instance.listToast.Any(toast => toast.Object.IsActive) && p.Sees(Localized.Text(key)), what: key);
        p.Wait(0.6f);
    }

    /// <summary>Two clicks, as fast as a mouse gives them.</summary>
    public static void DoublePress(this Player p, string widget)
    {
        var button = p.WaitFor(widget);
        p.Press(button);
        // The second click goes to the button's place and not to the button, so it reaches
        // whatever lies there after the first.
        p.Tap(button.CanvasBounds.Center);
    }

    /// <summary>What the screens work from must be what the service would load.</summary>
    public static void ExpectSaved(this Player p)
    {
        // Taken before the reload, which replaces the cached lists. Afterwards the managers hold
        // the loaded data, so later steps work from that.
        var cached = Belongings();
        ItemManager.Instance.LoadItem(null);
        CharacterManager.Instance.LoadCharacterData(null);
        p.ExpectEqual(Belongings(), cached);
    }

    /// <summary>Every text on the open screen, to compare across a restart.</summary>
    public static string ScreenTexts() => string.Join('|', Stage.Find<UIEventPopupHelper>()!.Object.SelfAndDescendants()
        .OfType<Label>().Where(label => label.IsActive).Select(label => label.PlainText));

    /// <summary>
    /// Writes one entry per owned item and character, sorted by id so that the order of loading
    /// does not matter; three items 50001 at level 1 read "50001x3/1+0". Entries with a count of
    /// zero are left out, level 0 is written as 1, and a missing list reads like an empty one.
    /// </summary>
    private static string Belongings() => string.Join(' ', (IEnumerable<string>)
    [
        .. ItemManager.Instance.listItemBaseInfos!.Where(item => item.Value > 0).OrderBy(item => item.ItemId)
            .Select(item => $"{item.ItemId}x{item.Value}/{Math.Max(item.ItemLevel, 1)}+{item.UpgradePoint}"),
        .. (CharacterManager.Instance.listCharacterInfos ?? []).Where(each => each.Count > 0).OrderBy(each => each.CharId)
            .Select(each => $"{each.CharId}x{each.Count}/{Math.Max(each.Level, 1)}"
                + $"[{string.Join(',', each.petList?.Select(pet => pet.petId) ?? [])}]"
                + $"[{string.Join(',', each.equipItemList?.Select(worn => (worn.equipItemId, worn.equipOrder)) ?? [])}]"),
    ]);
}
