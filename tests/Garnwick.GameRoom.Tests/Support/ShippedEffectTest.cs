namespace Garnwick.GameRoom.Tests.Support;

/// <summary>A druid, a hero and a sandbag, for showing an effect with the values that the shipped tables give it.</summary>
public abstract class ShippedEffectTest : RoomTest
{
    protected DruidStatus druid = null!;
    protected AnimalStatus hero = null!;
    protected AnimalStatus foe = null!;

    /// <summary>The effect's BuffValue.</summary>
    protected int[] v = [];

    protected static TheoryData<string, int> Constants(Type ids)
    {
        var data = new TheoryData<string, int>();
        foreach (var field in ids.GetFields())
            data.Add(field.Name, (int)field.GetRawConstantValue()!);
        return data;
    }

    protected static int Raised(int value, int percent) => (int)((float)Math.Round(1 + percent / 100.0, 6) * value);

    protected int Damage(UnitBaseStatus attacker, int times = 1) => Attack(attacker, foe, times).AtkData.Damage;

    /// <summary>Hurts a unit down to just below a share of its health.</summary>
    protected void Wound(UnitBaseStatus unit, int percent) => Hurt(unit, unit.Health - (unit.HealthMax * percent / 100 - 1));

    protected int Healed(UnitBaseStatus unit, int seconds)
    {
        var before = unit.Health;
        Wait(seconds * 1000);
        return unit.Health - before;
    }

    /// <summary>For values of (health percent, interval, heal percent): heals from below the share until just above it.</summary>
    protected void Regenerates(UnitBaseStatus unit)
    {
        var tick = unit.HealthMax * v[2] / 100;
        Wound(unit, v[0]);
        Assert.Equal(tick, Healed(unit, v[1]));
        Assert.Equal(0, Healed(unit, v[1] * 2));
    }

    /// <summary>For values of (seconds, shield percent): the hero's shield comes only after that long without a hit.</summary>
    protected void ShieldsAtRest()
    {
        Hurt(hero, 1);
        Wait(v[0] * 1000 - 1);
        Hurt(hero, 1);
        Assert.Equal(hero.HealthMax * v[1] / 100, ComesAfter<UpdateUnitStatusResponse>(v[0] * 1000).UnitStatusList[0].Health.Shield);
    }

    /// <summary>For values of (seconds, cool time).</summary>
    protected void TurnsInvincibleWhenHit(UnitBaseStatus unit)
    {
        Hurt(unit, 10);
        Assert.Equal((int)HitParticleType.Invincible, Hurt(unit, 10).AtkData.EffectId);
        Lasts(v[0], true, () => unit.IsInvincible);
        Assert.Equal(unit.HealthMax - 10, Hurt(unit, 10).Health.HealthCurr);
    }

    /// <summary>For values of (attacks, seconds).</summary>
    protected void FreezesOnNthAttack(UnitBaseStatus attacker)
    {
        Damage(attacker, times: v[0]);
        Assert.Null(TryAttack(foe, druid));
        Lasts(v[1], true, () => foe.IsFreeze);
    }
}
