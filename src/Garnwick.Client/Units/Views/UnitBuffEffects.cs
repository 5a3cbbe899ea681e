/*
 * Compares each buff report with the effects now on the unit and makes up the difference. Show
 * first fades out what is stale, then makes and attaches what is missing, then passes on the
 * jail's strength and last sets or removes the unit's attributes. Make picks the effect for an id,
 * trying relic names before ability names, and plays its sound. The table of shown effects holds
 * one entry per buff id, however many stacks there are, and decides what is missing at the next
 * report.
 */
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Units.Effects;
using Garnwick.Protocol;
using static Garnwick.Client.Units.BuffIds;
using static Garnwick.Client.Units.EffectSource;

namespace Garnwick.Client.Units;

/// <summary>The effect of the fire jail, which shows how much of its strength is left.</summary>
public interface IFireJail
{
    void SetFireJailHp(int hp, int maxHp);
}

/// <summary>Keeps a unit's lasting effects and its attributes in step with the buffs that the room reports.</summary>
internal sealed class UnitBuffEffects(UnitBaseView unit)
{
    /// <summary>
    /// Passed as the maximum, so a reported value of 2 shows as 2 out of 3.
    /// </summary>
    private const int FireJailStrength = 3;

    /// <summary>Some buffs never bring an attribute about, but keep it up once another has.</summary>
    private static readonly (UnitAttribute Attribute, int[] SetBy, int[] KeptBy)[] Attributes =
    [
        (UnitAttribute.Freeze, [SnowGlobe, Icicle, FreezingDust, Bound, FireJail], [Freezing]),
        (UnitAttribute.Stun, [Stomp, Butt, BossStun], [Dazing, Knockout]),
        (UnitAttribute.Berserker, [WarPaint], []),
        (UnitAttribute.RaidBossBerserk, [BossBerserk], []),
    ];

    private static readonly string SharedAttackUp = RelicKey(BrokenClaw);

    /// <summary>
    /// Keyed by the buff that brought the effect, even where the effect's name belongs to another
    /// buff.
    /// </summary>
    private readonly Dictionary<int, Shown> dicBuffPtcl = [];

    /// <summary>
    /// False does not prove that the buff is absent: Bound has no effect, and relics that share one
    /// have a single entry among them.
    /// </summary>
    public bool Shows(int buffId) => dicBuffPtcl.ContainsKey(buffId);

    /// <summary>
    /// Only empties the table; the effects themselves are neither faded nor released.
    /// </summary>
    public void Forget() => dicBuffPtcl.Clear();

    public void Show(IList<int> buffs, IDictionary<int, int>? values)
    {
        // Modern .NET allows removal from a dictionary while it is enumerated, but adding would
        // throw, so new effects wait for the second loop.
        foreach (var (id, shown) in dicBuffPtcl)
        {
            // Hunt is also stale when its stacks cross from one to two: "fx_alpha_10023_01" is
            // then faded out and the next loop makes "fx_alpha_10023_02".
            if (!shown.Effect.IsAlive() || !buffs.Contains(id) || (id == Hunt && shown.Key != HuntKey(buffs)))
                FadeOut(id, shown.Effect);
        }

        foreach (var id in buffs)
        {
            // Further stacks of an id find the first one's entry and add nothing. A failed lookup
            // leaves no entry, so it is tried again at the next report.
            if (!Shows(id) && Make(id, buffs, values) is { } shown)
                Attach(id, shown);
        }

        // Comes after the attaching, so that a jail made by this very report also gets its
        // strength.
        if (dicBuffPtcl.TryGetValue(FireJail, out var jail) && values?.TryGetValue(FireJail, out var strength) == true)
            jail.Effect.Get<IFireJail>()?.SetFireJailHp(strength, FireJailStrength);

        foreach (var (attribute, setBy, keptBy) in Attributes)
        {
            // With Stomp reported the stun is set; if the next report has only Dazing it stays;
            // once both are gone it is removed. Dazing alone never starts it.
            if (HasAny(buffs, setBy))
                unit.Behaviour.SetAttribute(attribute);
            else if (!HasAny(buffs, keptBy))
                unit.Behaviour.RemoveAttribute(attribute);
        }
    }

    private static bool HasAny(IList<int> buffs, int[] wanted)
    {
        foreach (var id in wanted)
        {
            if (buffs.Contains(id))
                return true;
        }

        // An empty list ends here too, so Berserker goes as soon as WarPaint does.
        return false;
    }

    /// <summary>
    /// Meant for reports that contain Hunt: one entry gives part 1, two or more give part 2.
    /// </summary>
    private static string HuntKey(IList<int> buffs) => AbilityKey(Hunt, buffs.Count(id => id == Hunt) == 1 ? 1 : 2);

    private static Shown? Of(string key, Func<string, SceneObject?> make, bool scaled = false) =>
        make(key) is { } effect ? new Shown(effect, key, scaled) : null;

    private static Shown? OfAbility(int id, IList<int> buffs)
    {
        var key = id switch
        {
            PoisonBite => AbilityKey(PoisonShot),
            Rage => AbilityKey(AttackUp),
            Hunt => HuntKey(buffs),
            _ => AbilityKey(id),
        };
        var shown = Of(key, Ability, scaled: id == Rage);
        // Rage gets no sound here.
        if (id != Rage)
        {
            // The empty list falls back to the buff's own sound. Hunt cuts the prefix from its
            // key, so two stacks play "10023_02", in step with the effect.
            shown?.Effect.Sounding(id, id switch
            {
                PoisonBite or PoisonShot => ["10009_01"],
                AcornShot => ["10010_02", "10010_03"],
                FasterWhenHurt => ["10002_01"],
                LightBurst or Hiss or CrushingBite => ["10018_02"],
                PoisonCloud => ["10022_02"],
                Hunt => [key["fx_alpha_".Length..]],
                _ => [],
            });
        }

        return shown;
    }

    /// <summary>
    /// The id chooses the sound and the key the effect, so relics with a shared effect can still
    /// sound different.
    /// </summary>
    private static Shown? OfRelic(int id, string key)
    {
        var shown = Of(key, Relic, scaled: true);
        shown?.Effect.Sounding(id);
        return shown;
    }

    private Shown? Make(int id, IList<int> buffs, IDictionary<int, int>? values)
    {
        switch (id)
        {
            case StandingStone or BoarTusk or WarDrum or CrackedFang or LaurelWreath or SpikedCollar or BrokenClaw or WarBanner:
                // One shared effect stands for all of these. If BoarTusk ends while WarDrum lasts,
                // the first loop removes the effect and WarDrum brings it back under its own id in
                // the same report.
                return dicBuffPtcl.Values.Any(static shown => shown.Key == SharedAttackUp) ? null : OfRelic(id, SharedAttackUp);
            case Bound:
                // Being bound is only heard here; the freeze that goes with it comes from the
                // attribute table.
                GameSoundManager.Instance.PlayEffect("sfx_druid_bind", delayTime: 0.5f);
                return null;
            case FireJail:
                // It closes with a sound once the room says how strong it is.
                var jail = Of("Ravezu FireJail", General);
                if (jail is not null && values?.ContainsKey(FireJail) == true)
                    GameSoundManager.Instance.PlayEffect("sfx_animal_ravezu_skill_05_02");
                return jail;
            default:
                // A relic lookup that fails gives null without a sound, and only then is the
                // ability tried.
                return id switch
                {
                    FirePepper or Burning => Of("burn", General, scaled: true),
                    SnowGlobe => OfRelic(id, RelicKey(id, 2)),
                    Stomp or Butt => Of("stun", General),
                    Slowed => Of(RelicKey(HoneyPot), Relic, scaled: true),
                    BossStun => Of("fx_stun_01 Variant", General),
                    CarriesWater => Of("Ravezu Water For FireJail", General),
                    _ => OfRelic(id, RelicKey(id)) ?? OfAbility(id, buffs),
                };
        }
    }

    private void Attach(int id, Shown shown)
    {
        var overhead = id is HealingFlute or PearlAmulet or PoisonBite or ShieldWhenUnhurt or PoisonShot or PoisonCloud or Stomp or Butt;
        dicBuffPtcl[id] = shown;
        shown.Effect.PlaceOn(unit, attached: true, overhead ? unit.HeadOffset() : Vector3.Zero, shown.IsScaled ? unit.EffectSize() : 1);
        if (id == BossStun)
            shown.Effect.Get<UnitStunPtcl>()?.SetCharacterId(unit.GetCharacterId());
    }

    private void FadeOut(int id, SceneObject effect)
    {
        // Leaves the table even if the effect is already gone, which lets the second loop replace
        // it while the buff lasts.
        dicBuffPtcl.Remove(id);

        // One that ran out by itself is back in the pool, and may be on another unit by now.
        if (effect.IsAlive() && effect.Parent == unit.Object)
            ParticleObject.Of(effect).Disappear(destroy: true);
    }

    /// <summary>
    /// The key is kept because the id alone cannot tell which Hunt effect is up, or whether the
    /// shared relic effect is.
    /// </summary>
    private sealed record Shown(SceneObject Effect, string Key, bool IsScaled);
}
