/*
 * Spawns, lists and removes the animals that follow the player locally, and shows them being
 * healed on a return home. SpawnPlayerAnimals reads the holdings and calls GenerateAnimal for each
 * kind, which records every animal in dicUnitList. Spawning adds to what is there, so
 * DestroyLocalAnimals has to come first when the whole set is rebuilt. The animals belong to the
 * player's unit, which must exist before any are made.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Managers;
using Garnwick.Client.Units;
using Garnwick.Client.Units.Effects;
using Garnwick.Core.Tables;

namespace Garnwick.Client.World.Session;

// The player's animals while no room holds them.
public sealed partial class VillageManager
{
    /// <summary>
    /// Keyed by animal id. A kind whose last animal was removed keeps its key with an empty list.
    /// </summary>
    private readonly Dictionary<int, List<AnimalView>> dicUnitList = [];

    /// <summary>
    /// Evaluated anew on each walk. Dead animals stay in the lists and are only filtered out here.
    /// </summary>
    public IEnumerable<AnimalView> LocalAnimals => dicUnitList.Values.SelectMany(kind => kind).Where(animal => animal.IsAlive());

    public void SpawnPlayerAnimals()
    {
        foreach (var animal in UserDataHelper.NormalAnimals)
            GenerateAnimal(animal.CharId, animal.Count);
        foreach (var hero in UserDataHelper.PartyHeroes)
            GenerateAnimal(hero.petId, hero.count);
    }

    public void GenerateAnimal(int animalId, int count)
    {
        // Without a player to follow, or a row that names the template, nothing is spawned and no
        // message is given.
        if (GameManager.Instance!.Player?.Get<UnitBaseBehaviour>() is not { } owner
            || TableDataCustom.CharacterInfo.Find(animalId) is not { } row)
        {
            return;
        }
        if (Templates.Find(row.Name) is not { } template)
        {
            UIManager.Instance.OnToast($"동물 프리팹 [{row.Name}]의 리소스가 존재하지않습니다");
            return;
        }

        for (var i = 0; i < count; i++)
        {
            // FollowerCount is read again for each animal, after ChangeOwner has handed the
            // previous one to the owner. Taking it once before the loop would give all of them the
            // same place in the ranks.
            var animal = template.Spawn(position: UnitSpace.InRanks(owner.Position, owner.FollowerCount)).Require<AnimalView>();
            animal.SetAnimalId(animalId);
            animal.SetLayerType(UnitLayerType.Player);
            animal.Behaviour.ChangeOwner(owner);
            var body = animal.Object.Require<Body>();
            (body.Mass, body.IsKinematic) = (1, false);

            dicUnitList.TryAdd(animalId, []);
            dicUnitList[animalId].Add(animal);
            EventManager.Raise(eEvent.ITEM_REFRESH_CHARACTER);
        }
    }

    /// <summary>Removes one animal of the kind, whatever the count: the screens sell and unequip one at a time.</summary>
    public void RemoveAnimal(int animalId, int count)
    {
        // The pattern fails both for a kind that was never spawned and for an emptied list.
        // Otherwise it takes the animal that was spawned first.
        if (dicUnitList.GetValueOrDefault(animalId) is not [var animal, ..] kind)
            return;
        Dismiss(animal);
        kind.RemoveAt(0);
        EventManager.Raise(eEvent.ITEM_REFRESH_CHARACTER);
    }

    /// <summary>Shows the animals being healed, when the player has just come home.</summary>
    public void CheckRecoveryEffect()
    {
        if (!UserDataHelper.isReturnRecovery)
            return;

        // Cleared before anything is shown, so that one return home is celebrated once, even if no
        // animal is alive.
        UserDataHelper.isReturnRecovery = false;
        foreach (var animal in LocalAnimals)
        {
            // An animal whose effect cannot be made is skipped, and the others still get theirs.
            if (!ParticleManager.Instance.GenerateParticle("recovery", out var effect))
                continue;
            effect.SetParent(animal.Object, keepWorldPose: true);
            // Local position and scale are relative to the parent, so they are set after the
            // effect has been attached.
            effect.LocalPosition = Vector3.Zero;
            effect.LocalScale = new Vector3(GameStaticUtil.GetCharacterEffectSize(animal.GetCharacterId()));
        }

        // One sound for the whole group, and none when no animal is alive.
        if (LocalAnimals.Any())
            GameSoundManager.Instance.PlayEffect("sfx_healing_well");
    }

    private static void Dismiss(AnimalView animal)
    {
        // The owner lets go first, so that it is not left with a follower whose object is
        // destroyed.
        animal.Behaviour.ChangeOwner(null);
        animal.Object.Destroy();
    }

    private void DestroyLocalAnimals()
    {
        // Dismiss does not touch dicUnitList, which allows this walk over the lazy LocalAnimals.
        // The lists are emptied in one step afterwards.
        foreach (var animal in LocalAnimals)
            Dismiss(animal);
        dicUnitList.Clear();
    }
}
