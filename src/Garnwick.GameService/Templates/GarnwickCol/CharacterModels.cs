/*
 * Maps the game's character data onto a stored item as a tree: DBModelCharacterInfo holds
 * characters, and each character holds its equipped items and its pets. The root is built from an
 * IDatabaseItem by reading the character_info attribute; the nested models wrap an optional
 * attribute of their own. Callers look up entries with the Find methods and change them in place,
 * because the lists hold references and not copies.
 */
using Garnwick.GameService.Database;

namespace Garnwick.GameService.Templates.GarnwickCol;

/// <summary>The tables and keys of the game's records in a remote store.</summary>
public static class GarnwickColDatabase
{
    /// <summary>
    /// These are compile-time constants, so an assembly that uses them keeps the old text until it
    /// is rebuilt.
    /// </summary>
    public const string TblGarnwick = "user";
    public const string PkGarnwick = "user_id";
    public const string SkGarnwick = "user";
    /// <summary>
    /// World map data has its own table but the same two key names as the user table, so only the
    /// table name tells the two apart.
    /// </summary>
    public const string TblWorldmapdata = "world";
    public const string PkWorldmapdata = "user_id";
    public const string SkWorldmapdata = "user";
}

/// <summary>A user's characters.</summary>
public sealed class DBModelCharacterInfo(IDatabaseAttribute? attribute = null) : RootModel(FieldCharacterInfo, attribute)
{
    public const string FieldCharacterInfo = "character_info";
    public const string FieldCharacters = "characters";
    public const string FieldSelectedCharacterId = "selected_character_id";

    /// <summary>
    /// Reads the attribute by the same name that the primary constructor gives to RootModel; both
    /// use FieldCharacterInfo and must stay in step.
    /// </summary>
    public DBModelCharacterInfo(IDatabaseItem dbItem) : this(Read<IDatabaseAttribute>(dbItem, FieldCharacterInfo)) => Item = dbItem;

    /// <summary>
    /// Has no setter, so the list object stays the same for the model's lifetime. It is created
    /// before the base constructor runs.
    /// </summary>
    public List<DBModelCharacter> Characters { get; } = [];
    public int SelectedCharacterId { get; set; }

    /// <summary>
    /// Doesn't check for duplicates. If two entries share CharId 7, a Find on that id returns the
    /// one added first, and FindAll returns both.
    /// </summary>
    public void AddCharacters(DBModelCharacter model) => Characters.Add(model);
    public void RemoveCharacters(DBModelCharacter model) => Characters.Remove(model);
    public void ClearCharacters() => Characters.Clear();
    public DBModelCharacter? FindCharacters(Predicate<DBModelCharacter> match) => Characters.Find(match);
    /// <summary>
    /// Returns a new list, so it can be looped over while RemoveCharacters is called; doing that in
    /// a loop over Characters itself would throw.
    /// </summary>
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
    public const string FieldEquipItemList = "equip_item_list";
    public const string FieldPetList = "pet_list";
    public const string FieldExpandSlot = "expand_slot";

    /// <summary>
    /// The numbers start at 0, so a Level of 0 can't be told from one that was never set.
    /// </summary>
    public int CharId { get; set; }
    public int Level { get; set; }
    public int Exp { get; set; }
    public int Rank { get; set; }
    public int RankExp { get; set; }
    public int Count { get; set; }
    public List<DBModelEquip> EquipItemList { get; } = [];
    public List<DBModelPet> PetList { get; } = [];
    public int ExpandSlot { get; set; }

    public void AddEquipItemList(DBModelEquip model) => EquipItemList.Add(model);
    public void RemoveEquipItemList(DBModelEquip model) => EquipItemList.Remove(model);
    public void ClearEquipItemList() => EquipItemList.Clear();
    /// <summary>
    /// Returns null when nothing matches; a null predicate throws.
    /// </summary>
    public DBModelEquip? FindEquipItemList(Predicate<DBModelEquip> match) => EquipItemList.Find(match);
    public List<DBModelEquip> FindAllEquipItemList(Predicate<DBModelEquip> match) => EquipItemList.FindAll(match);

    public void AddPetList(DBModelPet model) => PetList.Add(model);
    public void RemovePetList(DBModelPet model) => PetList.Remove(model);
    /// <summary>
    /// Empties the list but leaves ExpandSlot and the pet objects themselves untouched.
    /// </summary>
    public void ClearPetList() => PetList.Clear();
    public DBModelPet? FindPetList(Predicate<DBModelPet> match) => PetList.Find(match);
    public List<DBModelPet> FindAllPetList(Predicate<DBModelPet> match) => PetList.FindAll(match);
}

/// <summary>One equipped item.</summary>
public sealed class DBModelEquip(IDatabaseAttribute? attribute = null) : AttributeModel(attribute)
{
    public const string FieldEquip = "equip";
    public const string FieldEquipType = "equip_type";
    public const string FieldEquipItemId = "equip_item_id";
    public const string FieldEquipOrder = "equip_order";

    public int EquipType { get; set; }
    public int EquipItemId { get; set; }
    public int EquipOrder { get; set; }
}

/// <summary>One kind of animal in a party.</summary>
public sealed class DBModelPet(IDatabaseAttribute? attribute = null) : AttributeModel(attribute)
{
    public const string FieldPet = "pet";
    public const string FieldId = "id";
    /// <summary>
    /// Same text as DBModelCharacter.FieldCount, but it names the count of a pet entry within a
    /// party, not that of a character.
    /// </summary>
    public const string FieldCount = "count";

    public int Id { get; set; }
    public int Count { get; set; }
}
