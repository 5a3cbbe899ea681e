namespace Garnwick.Client.Units;

/// <summary>The side that a unit fights on.</summary>
public enum UnitLayerType
{
    Player = 0,
    Enemy = 1,
}

public enum EquipmentType
{
    None = -1,
    Weapon = 0,
    Hood = 1,
    Mask = 2,
    Relic = 3,
    Mount = 4,
}
