namespace Garnwick.Engine.Assets;

/// <summary>The names that sprites are grouped under, whichever pages they were packed on.</summary>
public static class Atlases
{
    public const string AnimalThumbnail = "AnimalThumbnail";
    public const string Creatures = "Creatures";
    public const string Druid = "Druid";
    public const string Effects = "Effects";
    public const string EquipmentThumbnail = "EquipmentThumbnail";
    public const string Icons = "Icons";
    public const string Pictures = "Pictures";
    public const string Scenery = "Scenery";
    public const string Shop = "UI_Shop";
    public const string Ui = "Ui";
}
