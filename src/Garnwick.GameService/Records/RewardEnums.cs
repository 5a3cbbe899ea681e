namespace Garnwick.GameService.Records;

/// <summary>Who may take a reward.</summary>
public enum ERewardTargetType
{
    None = 0,
    All = 1,
    HasVipPass = 2,
    HasSeasonPass = 3,
}

/// <summary>What watching an advert pays.</summary>
public enum EAdRewardType
{
    None = 0,
    DailyReward = 1,
    BattleSupportReward = 2,
    ResetQuest = 3,
    ResetShop = 4,
}

/// <summary>What an advert was watched for.</summary>
public enum EAdvertType
{
    None = 0,
    DailyReward = 1,
    BattleSupport = 2,
    BattleBonus = 3,
    ResetQuest = 4,
    ResetShop = 5,
}

/// <summary>How players are grouped in a season ranking.</summary>
public enum ESeasonRankingGroupType
{
    None = 0,
    All = 1,
    UserGrade = 2,
}
