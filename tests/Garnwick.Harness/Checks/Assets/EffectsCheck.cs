using Garnwick.Client.Units.Bosses;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.Units.Missiles;
using Garnwick.Core.Tables;

namespace Garnwick.Harness.Checks.Assets;

/// <summary>Every effect that is asked for by name exists, and every ability and relic that acts in a fight can be seen to.</summary>
public sealed class EffectsCheck : IContentCheck
{
    private const string File = "src/Garnwick.Client/Units/Effects/Looks";
    private const int FirstAbility = 10000;
    private const int Ability = 1;
    private const int Relic = 2;

    private static readonly string[] Named =
    [
        "recovery", "hit", "hit_double", "hit_poison", "hit_poison_green", "hit_poison_red", "critical", "burn", "stun",
        "fx_stun_01 Variant", "Ravezu FireJail", "Ravezu Water For FireJail",
        "fx_well_off_launch_01", "fx_get_hero", "fx_get_animalslot", "fx_get_equip", "fx_raid_ravezu_hit_01", "fx_raid_ravezu_hit_02",
        "fx_raid_ravezu_hit_03", "fx_raid_ravezu_bullet_threeball_firejail_off", "fx_raid_ravezu_bullet_threeball_explosive",
        "fx_relic_30104_01", "fx_relic_30202_02", "fx_relic_30303_02", "fx_relic_31204_02", "fx_alpha_10023_02", "avoid", "immune",
    ];

    // These show through a marker, a rush, the storm, a plain hit or heal, or another's look; the hourglass does nothing in a fight.
    private static readonly int[] WithoutOwnLook =
        [10004, 10008, 10009, 10029, 10030, 30001, 30002, 30102, 30206, 31001, 31002, 31101, 30302, 31308];

    public IEnumerable<ContentFault> Run()
    {
        new TableController().Init_Local();
        MissileTemplates.Register();
        BossTemplates.Register();
        var manager = new ParticleManager();
        var ids = new[] { manager.listData, manager.listAlphaData, manager.listRelicData, manager.listUIData }
            .SelectMany(list => list).Select(data => data.id).Concat(Templates.Names).ToList();

        foreach (var id in Named.Except(ids))
            yield return new ContentFault(File, id, "the effect is missing");

        foreach (var row in TableDataCustom.BuffList.Values.Where(row => row is { Id: > FirstAbility, BuffType: Ability or Relic }))
        {
            if (!WithoutOwnLook.Contains(row.Id) && !ids.Any(id => id.Contains($"_{row.Id}")))
                yield return new ContentFault(File, $"{row.Id}", $"\"{row.Name}\" has no effect, missile or area");
        }
    }
}
