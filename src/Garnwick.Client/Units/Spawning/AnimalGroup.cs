using Garnwick.Core.Tables;
using Garnwick.Protocol;

namespace Garnwick.Client.Units;

/// <summary>A group of animals that is waiting to be created, or on its way.</summary>
internal sealed class AnimalGroup(int animalId, int count, int tameCount, int heroCount, int ownerRvId)
{
    public int AnimalId => animalId;

    public int Count => count;

    public int OwnerRvId { get; } = ownerRvId;

    /// <summary>The owner, or in an ownerless group the first animal once it is there.</summary>
    public int LeaderRvId { get; set; } = ownerRvId;

    public int Arrived { get; set; }

    public required int PlayerSessionId { get; init; }

    public required Vector3 Position { get; init; }

    public required UnitAttribute[] Attributes { get; init; }

    public required Action<UnitBaseView>? OnGenerated { get; init; }

    public static int HeroOf(int animalId) => TableDataCustom.FieldHeroInfo.Find(animalId)?.Hero ?? animalId;

    public int AnimalIdAt(int index) => index < heroCount ? HeroOf(animalId) : animalId;

    public bool IsTamableAt(int index) => index >= heroCount && index < heroCount + tameCount;
}
