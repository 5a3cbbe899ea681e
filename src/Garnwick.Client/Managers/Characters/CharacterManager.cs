using System.Diagnostics.CodeAnalysis;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.GarnwickCol;

namespace Garnwick.Client.Managers;

/// <summary>The client's copy of the druid and of every kind of animal that the player owns. Records are never removed.</summary>
public sealed partial class CharacterManager() : ContentManager<CharacterManager>("CharacterManager")
{
    public const int DruidId = 50000;

    private List<CharacterRank>? listCharacterRank;
    private CharacterInfo? selectedCharacter;

    /// <summary>Null until the first load; changes that come before it are not kept.</summary>
    public List<CharacterInfo>? listCharacterInfos { get; private set; }

    public List<CharacterInfo>? GetCharacterInfos() => listCharacterInfos;

    public List<CharacterRank>? GetCharacterRankList() => listCharacterRank;

    public CharacterInfo? GetSelectedCharacter() => selectedCharacter;

    public CharacterInfo? GetCharacter(int characterID) => listCharacterInfos?.Find(character => character.CharId == characterID);

    public List<CharacterRank> RefreshCharacterRanksRankList(List<CharacterRank> ranks) => listCharacterRank = ranks;

    public void ReplaceData(List<CharacterInfo> characters) => listCharacterInfos = characters;

    /// <summary>Sets count and level. A null equipment or party list keeps the cached one.</summary>
    public void ReplaceData(CharacterInfo? value)
    {
        if (IsMergeable(value) && Merge(value) is { } cached)
            (cached.Count, cached.Level) = (value.Count, value.Level);
    }

    /// <summary>Adds the count, and sets the level unless it is 0.</summary>
    public void ChangeData(CharacterInfo? value)
    {
        if (!IsMergeable(value))
            return;

        var cached = Merge(value);
        if (cached is not null && value.Level != 0)
            cached.Level = value.Level;
        (cached ?? value).Count = (int)ItemManager.WithinCap(value.CharId, (long)(cached?.Count ?? 0) + value.Count);
    }

    public void ReplaceData(ItemBaseInfo? line) => ReplaceData(AsCharacter(line));

    public void ChangeData(ItemBaseInfo? line) => ChangeData(AsCharacter(line));

    public void ChangeData(List<ItemBaseInfo>? lines)
    {
        if (lines is null)
            Log($"ReplaceData value is null");
        lines?.ForEach(ChangeData);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        On<ItemBaseInfo>(DependencyEvents.ChangeData, ChangeData);
        On<List<ItemBaseInfo>>(DependencyEvents.ChangeDataFromItemInfoList, ChangeData);
    }

    private static CharacterInfo? AsCharacter(ItemBaseInfo? line) =>
        line is null ? null : new CharacterInfo { CharId = line.ItemId, Level = line.ItemLevel, Count = (int)line.Value };

    private bool IsMergeable([NotNullWhen(true)] CharacterInfo? value)
    {
        if (value is null || listCharacterInfos is null)
            Log($"ReplaceData {(value is null ? "value" : nameof(listCharacterInfos))} is null");
        return value is not null && listCharacterInfos is not null;
    }

    /// <returns>The cached record with the value's lists taken over, or null when the value was appended as a new one.</returns>
    private CharacterInfo? Merge(CharacterInfo value)
    {
        if (GetCharacter(value.CharId) is not { } cached)
        {
            listCharacterInfos!.Add(value);
            return null;
        }

        cached.equipItemList = value.equipItemList ?? cached.equipItemList;
        cached.petList = value.petList ?? cached.petList;
        return cached;
    }
}
