using Garnwick.Client.RealTime;
using Garnwick.Client.Units;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.Units.Missiles;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>Heroes that shoot and relics that leave areas, against tough prey: each one lands, acts and is cleared away.</summary>
public sealed class MissilesScenario : Scenario
{
    private const int Tortoise = 50007;
    private const int HeroSquirrel = 51005;
    private const int HeroBee = 51010;
    private const int HeroFirefly = 51020;
    private const int WhirlwindShell = 23016;
    private const int MeteorShard = 23018;
    private const int WarBanner = 23118;
    private const int MostWaves = 12;

    // What the three missiles and the banner leave on those they reach.
    private static readonly int[] Buffs = [10010, 10016, 10018, 31304];

    private readonly HashSet<string> awaited =
    [
        "Missile_Acorn", "Missile_Venom", "Missile_Light", "Missile_Storm", "Area_Relic_30304", "Area_Relic_31304",
        .. Buffs.Select(buff => $"{buff}"),
    ];

    public override Action<Player>[] Restarts => [FightEveryHeroWithEveryRelic];

    public override void Play(Player p)
    {
        p.Step("go out with three marksmen");
        p.StartIn(Travel.Field, save => save.Hero(HeroSquirrel, 5).Hero(HeroBee, 5).Hero(HeroFirefly, 5)
            .Wear(WhirlwindShell).Wear(MeteorShard, slot: 1).Wear(WarBanner, slot: 2));

        p.Step("fight until everything has struck");
        for (var wave = 0; wave < MostWaves && awaited.Count > 0; wave++)
        {
            p.CallPack(Tortoise, 3, new Vector2(0, 3));
            p.TryWaitUntil(() => Observe(p), within: 5);
        }

        p.ExpectEqual("", string.Join(' ', awaited));

        p.Step("nothing is left behind");
        p.WaitUntil(() => !Stage.FindAll<MissileBaseView>().Any() && !Stage.FindAll<AreaBaseView>().Any(), within: 60);
        p.Wait(3);
        ExpectAreasListed(p);
        ExpectNoStrayEffects(p);
    }

    // Relics such as the banner place areas again on every cool time, so one may stand by now: what must hold is that
    // the session lists exactly the areas still on the ground, and none whose end has played.
    private static void ExpectAreasListed(Player p)
    {
        var standing = Stage.FindAll<AreaBaseView>().Select(area => area.realtimeView.RvId);
        p.ExpectEqual(Listed(standing), Listed(GameManager.Instance!.DicArea.Keys));
    }

    private static string Listed(IEnumerable<int> rvIds) => string.Join(' ', rvIds.Order());

    // An effect that lasts, asked for where one that ends is meant, would pile up. A fight still going may have just
    // started one that ends, such as a fallen hero's burst, so each is given the time to end before it counts.
    private static void ExpectNoStrayEffects(Player p)
    {
        p.TryWaitUntil(() => Strays() is ("", ""), within: 5);
        var (loose, piles) = Strays();
        p.ExpectEqual("", loose);
        p.ExpectEqual("", piles);
    }

    private static (string Loose, string Piles) Strays()
    {
        var effects = Stage.FindAll<ParticleObject>().Select(effect => effect.Object).ToList();
        var loose = effects.Where(effect => effect.GetInParent<UnitBaseView>() is null && effect.Get<RealTimeBehaviour>() is null);
        var piles = effects.GroupBy(effect => (effect.Parent, effect.Name)).Where(same => same.Count() > 2);
        return (string.Join(' ', loose), string.Join(' ', piles.Select(pile => pile.Key)));
    }

    private static void FightEveryHeroWithEveryRelic(Player p)
    {
        p.Step("go out with every relic");
        p.StartIn(Travel.Field, save =>
        {
            foreach (var (slot, relic) in TableDataCustom.ItemEquipment.Values.Where(row => row.BuffType is > 30000 and < 40000).Index())
                save.Wear(relic.Id, slot: slot);
        });

        p.Step("meet every ability");
        foreach (var species in Enumerable.Range(50001, 32).Chunk(4))
        {
            var pack = species.SelectMany((id, place) => p.CallPack(id, 1, new Vector2((place * 2) - 3, 3), heroes: 1)).ToList();
            p.Wait(1.3f);
            p.Shot($"{species[0]}");
            p.TryWaitUntil(() => pack.All(animal => animal.IsDown), within: 8);
        }

        p.Wait(4);
        ExpectAreasListed(p);
        ExpectNoStrayEffects(p);
    }

    private bool Observe(Player p)
    {
        var missiles = Stage.FindAll<MissileBaseView>().Select(missile => missile.Object.Name.Split(' ')[0]);
        var areas = Stage.FindAll<AreaBaseView>().Select(area => area.Object.Name);
        var buffs = Buffs.Where(buff => Stage.FindAll<UnitBaseView>().Any(unit => unit.IsCurrentHaveBuff(buff))).Select(buff => $"{buff}");
        foreach (var seen in missiles.Concat(areas).Concat(buffs).Where(awaited.Remove).ToList())
        {
            p.Wait(0.1f);
            p.Shot(seen);
        }

        return awaited.Count == 0;
    }
}
