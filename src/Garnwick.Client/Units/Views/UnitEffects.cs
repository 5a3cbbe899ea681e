/*
 * Shows and sounds what happens to one unit (hits, attacks, active buffs, recoveries), choosing
 * the effect from the numeric id that comes with the event. Lookups run from special to general: a
 * relic's effect under a key built from the id, then an ability's, then in some cases a general
 * one by name. The four Show methods are separate entry points and keep no state between calls.
 * ShowHit uses PlainHit for ids that HitParticleType defines and SpecialHit for the rest.
 */
using Garnwick.Client.Foundation.Sound;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;
using static Garnwick.Client.Units.BuffIds;
using static Garnwick.Client.Units.EffectSource;

namespace Garnwick.Client.Units;

/// <summary>The one-off effects and sounds of a unit: hits taken and dealt, buffs going off, heals.</summary>
internal sealed class UnitEffects(UnitBaseView unit)
{
    private const int CampfireSound = 1;
    private const string HealSound = "10019_01";

    public void ShowHit(AttackData attack)
    {
        var id = attack.EffectId;
        if (attack.Critical)
        {
            General("critical")?.PlaceOn(unit, attached: true, scale: 2 * unit.EffectSize());
            return;
        }

        if (id == (int)HitParticleType.Avoid)
        {
            unit.ShowMarker("avoid");
            return;
        }

        // The fallback to the general hit belongs to SpecialHit alone, because ?? binds tighter
        // than the conditional. A null from PlainHit stays null, so HitParticleType.None shows
        // nothing.
        var effect = Enum.IsDefined((HitParticleType)id) ? PlainHit((HitParticleType)id) : SpecialHit(id) ?? General("hit");
        var offset = id switch
        {
            (int)HitParticleType.Default or TwinFeathers => new Vector3(Dice.Range(-0.3f, 0.3f), 1.2f, 0),
            PoisonShot or PoisonBite => unit.HeadOffset(),
            _ => Vector3.Zero,
        };
        var attached = id == ThunderAcorn || (HitParticleType)id
            is HitParticleType.Default or (>= HitParticleType.HitByRavezuDefault and <= HitParticleType.HitByRavezuBreath);
        // These keep a scale of 1 on a unit of any size; other hits scale with the unit.
        var fixedSize = id is ForkedTwig or ThunderAcorn
            || (HitParticleType)id is HitParticleType.DoubleAttack or HitParticleType.HitCockatrice or HitParticleType.HitCockatriceTriple;
        effect?.PlaceOn(unit, attached, offset, fixedSize ? 1 : unit.EffectSize());
    }

    public void ShowAttack(int effectId, UnitBaseView target)
    {
        if (effectId == ChirpAttack)
            GameSoundManager.Instance.PlayBuff("sfx_alpha_10008_01_grasshopper");
        // ChirpAttack is heard but not seen, and 0 has nothing to show, so both stop before any
        // lookup.
        if (effectId is 0 or ChirpAttack)
            return;

        var relic = Relic(RelicKey(effectId, 2));
        if ((relic ?? Ability(AbilityKey(effectId, 2)).Sounding(effectId)) is not { } effect)
            return;

        if (effectId == SunDisc)
            relic.Sounding(effectId, "30305_02");

        // With the target at a yaw of 30, CrescentSickle is turned to 30 and an ordinary effect to
        // 120. SunDisc and Reflection ignore the direction.
        var ahead = Rotations.YawOf(target.Position - unit.Position);
        effect.Position = unit.Position;
        effect.Rotation = effectId switch
        {
            CrescentSickle => Rotations.Yaw(ahead),
            SunDisc or Reflection => UnitSpace.FacingCamera,

            // Its right axis points away from the target.
            _ => Rotations.Yaw(ahead + 90),
        };
    }

    public void ShowActiveBuff(int buffId)
    {
        if (buffId == Immune)
            unit.ShowMarker("immune");
        else if (Relic(RelicKey(buffId)).Sounding(buffId) is { } relic)
            relic.PlaceOn(unit, attached: buffId != SunDisc, scale: buffId == SunDisc ? 1 : unit.EffectSize());
        else
            Ability(AbilityKey(buffId)).Sounding(buffId)?.PlaceOn(unit, attached: true);
    }

    public void ShowRecovery(int buffId, int sfxId)
    {
        if (sfxId == CampfireSound)
            GameSoundManager.Instance.PlayEffect("sfx_healing_campfire");

        // The first candidate found wins, so the order matters: BerryTonic tries MeatyBone's relic
        // before its own, then come the id's relic, its ability and the general recovery.
        var main = (buffId == BerryTonic ? Relic(RelicKey(MeatyBone, 2)).Sounding(buffId, "31204_2") : null)
            ?? Relic(RelicKey(buffId, 2)).Sounding(buffId, buffId == MeatyBone ? ["31204_02"] : [])
            ?? Ability(AbilityKey(buffId, 2)).Sounding(buffId, buffId is FinishingCut or Regrowth ? [HealSound] : [])
            ?? General("recovery").Sounding(buffId, HealSound);
        main?.PlaceOn(unit, attached: true, scale: unit.EffectSize());

        var offset = buffId == HealingFlute ? unit.HeadOffset() : Vector3.Zero;
        // Independent of the main effect: a relic found under this third key is shown as well,
        // whichever candidate won above.
        Relic(RelicKey(buffId, 3)).Sounding(buffId)?.PlaceOn(unit, attached: true, offset, unit.EffectSize());
    }

    /// <summary>
    /// For PoisonShot and PoisonBite a missing relic ends the search with null, so ShowHit falls
    /// back to the general hit without trying an ability.
    /// </summary>
    private static SceneObject? SpecialHit(int id) =>
        Relic(RelicKey(id, id == ThunderAcorn ? Dice.Range(1, 3) : 1)).Sounding(id)
        ?? (id is PoisonShot or PoisonBite ? null : Ability(AbilityKey(id)).Sounding(id, id == FinishingCut ? ["10026_01"] : []));

    private static SceneObject? PlainHit(HitParticleType type) => type == HitParticleType.None ? null : General(type switch
    {
        HitParticleType.Poison => "hit_poison",
        HitParticleType.PoisonGreen => "hit_poison_green",
        HitParticleType.PoisonRed => "hit_poison_red",
        HitParticleType.HitByRavezuDefault => "fx_raid_ravezu_hit_01",
        HitParticleType.HitByRavezuPush => "fx_raid_ravezu_hit_02",
        HitParticleType.HitByRavezuBreath => "fx_raid_ravezu_hit_03",
        HitParticleType.DoubleAttack or HitParticleType.HitCockatrice or HitParticleType.HitCockatriceTriple => "hit_double",
        _ => "hit",
    });
}
