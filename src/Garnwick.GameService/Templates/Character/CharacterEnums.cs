namespace Garnwick.GameService.Templates.Character;

/// <summary>Which characters a ranking covers; the game's template has its own of the same name and values.</summary>
public enum ECharacterRnakType
{
    All,
    Character,
}
