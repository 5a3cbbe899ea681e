using Garnwick.Core.Content;
using Garnwick.Core.Settings;
using Garnwick.Core.Tables;
using Garnwick.GameService.Net;
using Garnwick.GameService.Sockets;
using Garnwick.GameService.Support;
using Garnwick.GameService.Templates;
using Garnwick.GameService.Templates.Account;
using Garnwick.GameService.Templates.Character;
using Garnwick.GameService.Templates.Event;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.GameService.Templates.Item;
using Garnwick.GameService.Templates.MailBox;
using Garnwick.GameService.Templates.Matching;
using Garnwick.GameService.Templates.Notice;
using Garnwick.GameService.Templates.Quest;
using Garnwick.GameService.Templates.Shop;
using Garnwick.GameService.Templates.User;
using HttpClient = Garnwick.GameService.Http.HttpClient;

namespace Garnwick.GameService;

/// <summary>
/// The client's game session, which owns one of every template. Call <see cref="InitAppSetting"/> and then <see cref="InitTemplate"/>.
/// </summary>
public sealed class GameBaseClientSession : GameSessionClient
{
    private const int RequestTimeoutMilliseconds = 10_000;
    private static readonly string[] UnnumberedPaths = ["/writeevent", "/getnotice", "/accounthealthcheck", "/getrtregions"];

    private readonly List<ProtocolBase> templates = [];

    public GameBaseClientConfig? clientConfig { get; private set; }

    public AppSettingController AppSettingController { get; private set; } = new();

    public TableController? TableController { get; private set; }

    public HttpClient HttpClient { get; } = new();

    public GameBasePlayer Player { get; } = new();

    /// <summary>Every template, in the order of registration. Empty before <see cref="InitTemplate"/>.</summary>
    public IReadOnlyList<ProtocolBase> Templates => templates;

    public GameBaseAccountProtocol AccountTemplate => Template<GameBaseAccountProtocol>();
    public GameBaseMailBoxProtocol MailBoxTemplate => Template<GameBaseMailBoxProtocol>();
    public GameBaseUserProtocol UserTemplate => Template<GameBaseUserProtocol>();
    public GameBaseShopProtocol ShopTemplate => Template<GameBaseShopProtocol>();
    public GameBaseNoticeProtocol NoticeTemplate => Template<GameBaseNoticeProtocol>();
    public GameBaseEventProtocol EventTemplate => Template<GameBaseEventProtocol>();
    public GameBaseItemProtocol ItemTemplate => Template<GameBaseItemProtocol>();
    public GameBaseReportProtocol ReportTemplate => Template<GameBaseReportProtocol>();
    public GameBaseQuestProtocol QuestTemplate => Template<GameBaseQuestProtocol>();
    public GameBaseMatchProtocol MatchTemplate => Template<GameBaseMatchProtocol>();
    public GameBaseCharacterProtocol CharacterTemplate => Template<GameBaseCharacterProtocol>();
    public GameBaseRankProtocol RankTemplate => Template<GameBaseRankProtocol>();
    public GameBaseRealTimeMatchingProtocol MatchingTemplate => Template<GameBaseRealTimeMatchingProtocol>();
    public GameBaseAttendanceProtocol AttendanceTemplate => Template<GameBaseAttendanceProtocol>();
    public GameBaseBattleProtocol BattleTemplate => Template<GameBaseBattleProtocol>();
    public GameBaseFriendProtocol FriendTemplate => Template<GameBaseFriendProtocol>();
    public GameBaseSeasonProtocol SeasonTemplate => Template<GameBaseSeasonProtocol>();
    public GarnwickColProtocol GarnwickTemplate => Template<GarnwickColProtocol>();

    /// <summary>Stores the configuration and reports at once: nothing is fetched.</summary>
    public void InitAppSetting(GameBaseClientConfig config, Action<ClientLoadState>? endedCallback)
    {
        clientConfig = config;
        AppSettingController = new AppSettingController();
        AppSettingController.Init(config.BucketServerAddress, endedCallback);
    }

    /// <summary>Builds the templates and starts the table load, which ends with the callback and then the auto callback.</summary>
    public void InitTemplate(
        ILoadHost host, Action? endedAutoCallback, Action<ClientLoadState>? endedCallback, ITextAssetReader? assets = null)
    {
        var config = clientConfig ?? throw new InvalidOperationException($"{nameof(InitAppSetting)} must come first.");
        if (AppSettingController.GetEventLogAddress() is { Length: > 0 } eventAddress)
            config.EventServerAddress = GameBaseClientConfig.WithoutSlash(eventAddress);
        if (AppSettingController.GetApiAddress() is { Length: > 0 } apiAddress)
            config.APIServerAddress = GameBaseClientConfig.WithoutSlash(apiAddress);

        Logger.Init(config.Logger);
        Init(new GameSessionConfig { MessageBufferSize = config.BufferSize, MessageQueueCapacity = config.MessageQueueCapacity });
        CreateTemplates(config.APIServerAddress + "/", config.EventServerAddress + "/");
        foreach (var template in templates.Where(template => template.active))
            AddControllers(template.MessageControllers ?? []);

        HttpClient.Init(this, RequestTimeoutMilliseconds, UnnumberedPaths);
        TableController = new TableController(assets);
        TableController.Init(host, AppSettingController, endedAutoCallback, endedCallback);
    }

    private void CreateTemplates(string api, string events) => templates.AddRange(
        new GameBaseAccountProtocol(HttpClient, api),
        new GameBaseMailBoxProtocol(HttpClient, api),
        new GameBaseUserProtocol(HttpClient, api),
        new GameBaseShopProtocol(HttpClient, api),
        new GameBaseNoticeProtocol(HttpClient, api),
        new GameBaseEventProtocol(HttpClient, events),
        new GameBaseItemProtocol(HttpClient, api),
        new GameBaseReportProtocol(HttpClient, api),
        new GameBaseQuestProtocol(HttpClient, api),
        new GameBaseMatchProtocol(HttpClient, api),
        new GameBaseCharacterProtocol(HttpClient, api),
        new GameBaseRankProtocol(HttpClient, api),
        new GameBaseRealTimeMatchingProtocol(HttpClient, api),
        new GameBaseAttendanceProtocol(HttpClient, api),
        new GameBaseBattleProtocol(HttpClient, api),
        new GameBaseFriendProtocol(HttpClient, api),
        new GameBaseSeasonProtocol(HttpClient, api),
        new GarnwickColProtocol(HttpClient, api));

    private T Template<T>() where T : ProtocolBase =>
        templates.OfType<T>().FirstOrDefault() ?? throw new InvalidOperationException("The templates are not loaded yet.");
}
