/*
 * Fills the template registry with the two bosses, the raid manager, Ravezu's fire templates and
 * the minimap icon of raid monsters. A boss is registered under the name in its character row. Its
 * builder makes a new behaviour and a new list of cues on each call, so two bosses built from one
 * template share neither.
 */
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.World.Raids;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Client.Units.Bosses;

/// <summary>The named templates of the raids.</summary>
public static class BossTemplates
{
    private const float SightRadius = 18;

    public static void Register()
    {
        RegisterBoss(RaidBosses.Cockatrice, () => new CockatriceBehaviour(), BossScripts.Cockatrice);
        RegisterBoss(RaidBosses.Ravezu, () => new RavezuBehaviour(), BossScripts.Ravezu);
        Templates.Register(RaidGameManager.TemplateName, RaidGameManager.Build);
        Templates.Register(RavezuFireGround.TemplateName, RavezuFireGround.Build);
        Templates.Register(RavezuFireJail.TemplateName, RavezuFireJail.Build);
        Templates.Register(RavezuFireJailWater.TemplateName, RavezuFireJailWater.Build);
        Templates.Register(GameStaticUtil.Str_RaidMonsterMinimapIcon, RaidMonsterMiniMapIconHelper.Build);
    }

    private static void RegisterBoss(int id, Func<RaidBossBaseBehaviour> newMind, Func<IEnumerable<Cue>> script)
    {
        // The row is looked up once, at registration, and the builder keeps it. An id with no row
        // is passed over silently, and no template carries that boss's name.
        if (TableDataCustom.CharacterInfo.Find(id) is { } row)
            Templates.Register(row.Name, () => Build(row, newMind(), script()));
    }

    private static SceneObject Build(TDataCharacterInfo row, RaidBossBaseBehaviour mind, IEnumerable<Cue> cues)
    {
        var boss = UnitTemplates.BuildAnimal(row, mind, animalId: 0, SightRadius);
        boss.Add(new BossMouth(mind.UnitBaseView));
        boss.Add(new BossStaging(mind, cues));
        RaidBossMiniMapIconHelper.AddTo(boss);
        return boss;
    }
}
