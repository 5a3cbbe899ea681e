namespace Garnwick.GameRoom.Effects;

/// <summary>What one worn item adds to, or takes from, a unit's health and attack.</summary>
public static class EquipmentDataHelper
{
    public static int GetBonusHpAnimal(EffectRow effect, int type, int tier, int health) => health.Percent(effect.BuffId switch
    {
        WornBonus.AnimalHealth or WornBonus.PartyHealth => effect[0],
        WornBonus.Type0Health or WornBonus.Type1Health or WornBonus.Type2Health when type == effect.BuffId - WornBonus.Type0Health =>
            effect[0],
        WornBonus.PairedAnimalHealth => effect[1],
        Relic.HeroAttackForHealth when tier == Characters.HeroTier => -effect[0],
        Relic.HeroHealthForAttack when tier == Characters.HeroTier => effect[1],
        _ => 0,
    });

    public static int GetBonusAtkAnimal(EffectRow effect, int tier, int attack) => attack.Percent(effect.BuffId switch
    {
        Relic.HeroAttackForHealth or Relic.HeroReckless when tier == Characters.HeroTier => effect[1],
        Relic.HeroHealthForAttack when tier == Characters.HeroTier => -effect[0],
        _ => 0,
    });

    /// <summary>No worn effect changes a druid's attack: that comes from the levels of the items it owns.</summary>
    public static int GetBonusAtkDruid(EffectRow effect, int druidAtk) => 0;
}
