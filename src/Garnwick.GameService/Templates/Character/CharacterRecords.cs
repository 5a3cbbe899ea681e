using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.Character;

/// <summary>One owned character.</summary>
public sealed class CharacterInfo : IDataRecord
{
    public int CharId;
    public int Level;
    public int Exp;
    public int Rank;
    public int RankExp;
    public int Count;
    public List<Costume>? listEquipedCosutme;
    public List<int>? listEquipedEmoteMotion;
}

/// <summary>One costume that a character wears.</summary>
public sealed class Costume : IDataRecord
{
    public int costumeType;
    public int costume_id;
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
