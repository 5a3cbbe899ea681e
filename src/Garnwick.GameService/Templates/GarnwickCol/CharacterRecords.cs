using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.GarnwickCol;

/// <summary>The druid, or one kind of animal that the player owns.</summary>
public sealed class CharacterInfo : IDataRecord
{
    public int CharId;
    public int Level;
    public int Exp;
    public int Rank;
    public int RankExp;
    public int Count;
    public List<Equip>? equipItemList;

    /// <summary>The party that this character leads.</summary>
    public List<Pet>? petList;

    /// <summary>Animal slots opened so far.</summary>
    public int expandSlot;
}

/// <summary>One equipped item.</summary>
public sealed class Equip : IDataRecord
{
    /// <summary>An <see cref="EEquipType"/>.</summary>
    public int equipType;

    public int equipItemId;

    /// <summary>The slot of a relic; 0 for everything else.</summary>
    public int equipOrder;
}

/// <summary>One kind of animal in a party.</summary>
public sealed class Pet : IDataRecord
{
    public int petId;
    public int count;
}

/// <summary>One line of a character ranking.</summary>
public sealed class CharacterRank : IDataRecord
{
    public int characterId;
    public string? userId;
    public string? userName;
    public long score;
    public int ranking;
}
