namespace Garnwick.GameService.Templates.Quest;

/// <summary>How often a group of quests is drawn anew.</summary>
public enum EQuestPeriod
{
    None,
    Daily,
    Weekly,
    Monthly,
    Permanence,
}

/// <summary>How quests are picked from a list of rows.</summary>
public enum EQuestSortType
{
    None,
    Order,
    Random,
    All,
}

/// <summary>The quest families that the rules know by number.</summary>
public enum EQuestGroup
{
    None = -1,
    Match,
    Shop,
    Item,
    Monster,
    Vip = 99,
    Complete = 1000,
    Continuous = 5000,
    SlotOpen,
    PlayHistory = 6000,
}

/// <summary>Only an open quest makes progress; a complete one can be claimed; a closed one was.</summary>
public enum EQuestStatus
{
    None = -1,
    Lock,
    Open,
    Complete,
    Close,
}

/// <summary>What the player must own before a quest is issued.</summary>
public enum EQuestIssueType
{
    None = -1,
    HasItemId = 1,
    HasItemType,
    HasItemSubType,
}

/// <summary>Whether progress adds up or is replaced.</summary>
public enum EQuestCheckType
{
    None = -1,
    Aquire = 1,
    Achievement,
}

/// <summary>Who counts the progress of a quest.</summary>
public enum EQuestCheckSide
{
    Server,
    Client,
}

/// <summary>The keys of the quest type table that the rules know by number.</summary>
public enum EQuestType
{
    KillCount = 1,
    TamingCount,
    UpgradeLevel,
    AchieveItem,
    PlayHistory,
}
