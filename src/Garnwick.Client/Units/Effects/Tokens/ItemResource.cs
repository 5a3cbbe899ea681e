namespace Garnwick.Client.Units.Effects;

/// <summary>The currencies and materials that can have a token of their own. The values are item ids.</summary>
public enum ItemResource
{
    Gold = 10001,
    Gold_Cash,
    Diamond,
    Diamond_Cash,
    RaidTicket,
    Bone_Normal = 30001,
    Toenail_Normal,
    Wing_Normal,
    Scale_Normal,
    Bone_Rare,
    Toenail_Rare,
    Wing_Rare,
    Scale_Rare,
    Bone_Epic,
    Toenail_Epic,
    Wing_Epic,
    Scale_Epic,
    Bone_Legendary,
    Toenail_Legendary,
    Wing_Legendary,
    Scale_Legendary,
    Raid_Essence,
}
