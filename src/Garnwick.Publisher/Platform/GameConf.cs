namespace Garnwick.Publisher.Platform;

/// <summary>The edition's configuration ("GameConf.json").</summary>
public sealed record GameConf
{
    public bool ShowMorrelAd { get; init; } = true;
    public bool ShowExternalLinks { get; init; } = true;
    public bool ShowContact { get; init; } = true;
    public bool EnableIap { get; init; }
    public bool IsCn { get; init; } = true;

    /// <summary>Starts the play-time and identity compliance kit.</summary>
    public bool EnableFcm { get; init; }

    public string HomePage { get; init; } = "";
}

/// <summary>Command codes and links. Without a store page of its own, every link leads to the configured home page.</summary>
public static class GameConsts
{
    public const int OnLogin = 1000;
    public const int OpenCadpa = 1001;
    public const int OpenMoment = 1002;
    public const int UnlockAchievement = 1003;
    public const int ShowAchievement = 1004;

    public const string BUNDLE_ID = "garnwick";

    public static string GAME_INFO_URL => FLCoreUtils.GetGameConf().HomePage;

    public static string GAME_REVIEW_URL => GAME_INFO_URL;

    public static string GAME_PP_URL => GAME_INFO_URL;
}
