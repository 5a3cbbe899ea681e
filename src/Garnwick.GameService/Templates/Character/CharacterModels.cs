/*
 * Maps a user's characters onto a stored item for the framework's generic character area.
 * DBModelCharacterInfo is the root: built from an IDatabaseItem, it takes the character_info
 * attribute out of the item and holds a list of DBModelCharacter, each of which holds its own list
 * of DBModelCostume. The constants name tables, keys and attributes. The Add, Remove and Clear
 * methods change only the lists in memory and save nothing themselves.
 */
using Garnwick.GameService.Database;

namespace Garnwick.GameService.Templates.Character;

/// <summary>The tables and keys of characters in a remote store.</summary>
public static class GameBaseCharacterDatabase
{
    /// <summary>
    /// GarnwickColDatabase repeats these three values for TblGarnwick, so a change made only here
    /// leaves the two sets of names in disagreement.
    /// </summary>
    public const string TblCharacter = "user";
    public const string PkCharacter = "user_id";
    public const string SkCharacter = "user";
}

/// <summary>The character area's table, which the game leaves unnamed.</summary>
public static class GameBaseCharacterConfig
{
    public const string TblCharacter = "";
}

/// <summary>A user's characters.</summary>
public sealed class DBModelCharacterInfo(IDatabaseAttribute? attribute = null) : RootModel(FieldCharacterInfo, attribute)
{
    public const string FieldCharacterInfo = "character_info";
    public const string FieldCharacters = "characters";
    /// <summary>
    /// Camel case here, but selected_character_id in the GarnwickCol model, so the two constants
    /// are not interchangeable.
    /// </summary>
    public const string FieldSelectedCharacterId = "selectedCharacterId";

    /// <summary>
    /// The attribute is read and handed to the base constructor first; Item is set only afterwards,
    /// so base constructor code can't count on this value.
    /// </summary>
    public DBModelCharacterInfo(IDatabaseItem dbItem) : this(Read<IDatabaseAttribute>(dbItem, FieldCharacterInfo)) => Item = dbItem;

    public List<DBModelCharacter> Characters { get; } = [];
    public int SelectedCharacterId { get; set; }

    public void AddCharacters(DBModelCharacter model) => Characters.Add(model);
    /// <summary>
    /// Takes out the first equal entry only. The result of List.Remove is dropped, so a model that
    /// isn't in the list goes unnoticed.
    /// </summary>
    public void RemoveCharacters(DBModelCharacter model) => Characters.Remove(model);
    public void ClearCharacters() => Characters.Clear();
    public DBModelCharacter? FindCharacters(Predicate<DBModelCharacter> match) => Characters.Find(match);
    public List<DBModelCharacter> FindAllCharacters(Predicate<DBModelCharacter> match) => Characters.FindAll(match);
}

/// <summary>One character.</summary>
public sealed class DBModelCharacter(IDatabaseAttribute? attribute = null) : AttributeModel(attribute)
{
    public const string FieldCharacter = "character";
    public const string FieldCharId = "char_id";
    public const string FieldLevel = "level";
    public const string FieldExp = "exp";
    public const string FieldRank = "rank";
    public const string FieldRankExp = "rank_exp";
    public const string FieldCount = "count";
    public const string FieldListEquipedCostume = "listEquipedCostume";
    public const string FieldListEquipedEmoteMotion = "listEquipedEmoteMotion";

    public int CharId { get; set; }
    public int Level { get; set; }
    public int Exp { get; set; }
    public int Rank { get; set; }
    public int RankExp { get; set; }
    public int Count { get; set; }
    public List<DBModelCostume> ListEquipedCostume { get; } = [];
    /// <summary>
    /// Unlike the costume list, this one starts as null and can be replaced whole, so check it
    /// before use.
    /// </summary>
    public List<int>? ListEquipedEmoteMotion { get; set; }

    public void AddListEquipedCostume(DBModelCostume model) => ListEquipedCostume.Add(model);
    public void RemoveListEquipedCostume(DBModelCostume model) => ListEquipedCostume.Remove(model);
    public void ClearListEquipedCostume() => ListEquipedCostume.Clear();
    public DBModelCostume? FindListEquipedCostume(Predicate<DBModelCostume> match) => ListEquipedCostume.Find(match);
    public List<DBModelCostume> FindAllListEquipedCostume(Predicate<DBModelCostume> match) => ListEquipedCostume.FindAll(match);
}

/// <summary>One costume.</summary>
public sealed class DBModelCostume(IDatabaseAttribute? attribute = null) : AttributeModel(attribute)
{
    public const string FieldCostume = "costume";
    public const string FieldCostumeType = "costumeType";
    public const string FieldCostumeId = "costume_id";

    public int CostumeType { get; set; }
    public int CostumeId { get; set; }
}
