namespace Garnwick.LocalServer.Model;

/// <summary>The druid and every kind of animal that the player has owned.</summary>
public sealed class CharacterInfo
{
    public List<Character> characters = [];
    public int selected_character_id;

    public sealed class Character
    {
        public int char_id;
        public int count;
        public List<EquipItem> equip_item_list = [];
        public int exp;
        public int level;

        /// <summary>The party that this character leads.</summary>
        public List<Pet> pet_list = [];

        public int rank;
        public int rank_exp;
        public int expand_slot;

        public sealed class EquipItem
        {
            public int equip_item_id;
            public int equip_type;
            public int equip_order;
        }

        public sealed class Pet
        {
            public int count;
            public int id;
        }
    }
}
