/*
 * Sets up a client session in two steps and hands out its templates. InitAppSetting stores the
 * configuration and prepares the app settings. InitTemplate lets addresses from those settings
 * override the configured ones, builds one HttpClient and the templates that share it, registers
 * their message controllers and starts the table load. Requests leave through that client, which
 * pushes the answers back into this session as messages. The typed template properties all search
 * one list, so they are null until InitTemplate has filled it.
 */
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
    /// <summary>
    /// Applies to each queued request; when it runs out, HttpClient reports a NetError and stalls.
    /// </summary>
    private const int RequestTimeoutMilliseconds = 10_000;
    /// <summary>
    /// HttpClient compares these with the end of the URL, case included. The leading slash makes a
    /// whole last segment match: "/api/getnotice" does, "/api/forgetnotice" does not. Matching
    /// requests get no sequence number, may repeat the last protocol id, and their answers leave
    /// the sequence alone.
    /// </summary>
    private static readonly string[] UnnumberedPaths = ["/writeevent", "/getnotice", "/accounthealthcheck", "/getrtregions"];

    private readonly List<ProtocolBase> templates = [];

    public GameBaseClientConfig? clientConfig { get; private set; }

    /// <summary>None until <see cref="InitAppSetting"/>.</summary>
    public AppSettingController? AppSettingController { get; private set; }

    public TableController? TableController { get; private set; }

    /// <summary>None until <see cref="InitTemplate"/>, like the templates.</summary>
    public HttpClient? HttpClient { get; private set; }

    public GameBasePlayer Player { get; } = new();

    /// <summary>Every template, in the order of registration. Empty before <see cref="InitTemplate"/>.</summary>
    public IReadOnlyList<ProtocolBase> Templates => templates;

    public GameBaseAccountProtocol? AccountTemplate => Template<GameBaseAccountProtocol>();
    public GameBaseMailBoxProtocol? MailBoxTemplate => Template<GameBaseMailBoxProtocol>();
    public GameBaseUserProtocol? UserTemplate => Template<GameBaseUserProtocol>();
    public GameBaseShopProtocol? ShopTemplate => Template<GameBaseShopProtocol>();
    public GameBaseNoticeProtocol? NoticeTemplate => Template<GameBaseNoticeProtocol>();
    public GameBaseEventProtocol? EventTemplate => Template<GameBaseEventProtocol>();
    public GameBaseItemProtocol? ItemTemplate => Template<GameBaseItemProtocol>();
    public GameBaseReportProtocol? ReportTemplate => Template<GameBaseReportProtocol>();
    public GameBaseQuestProtocol? QuestTemplate => Template<GameBaseQuestProtocol>();
    public GameBaseMatchProtocol? MatchTemplate => Template<GameBaseMatchProtocol>();
    public GameBaseCharacterProtocol? CharacterTemplate => Template<GameBaseCharacterProtocol>();
    public GameBaseRankProtocol? RankTemplate => Template<GameBaseRankProtocol>();
    public GameBaseRealTimeMatchingProtocol? MatchingTemplate => Template<GameBaseRealTimeMatchingProtocol>();
    public GameBaseAttendanceProtocol? AttendanceTemplate => Template<GameBaseAttendanceProtocol>();
    public GameBaseBattleProtocol? BattleTemplate => Template<GameBaseBattleProtocol>();
    public GameBaseFriendProtocol? FriendTemplate => Template<GameBaseFriendProtocol>();
    public GameBaseSeasonProtocol? SeasonTemplate => Template<GameBaseSeasonProtocol>();
    public GarnwickColProtocol? GarnwickTemplate => Template<GarnwickColProtocol>();

    /// <summary>Stores the configuration and reports at once: nothing is fetched.</summary>
    public void InitAppSetting(GameBaseClientConfig config, Action<ClientLoadState>? endedCallback)
    {
        // Kept by reference: InitTemplate later writes addresses into this same object, so the
        // caller sees them change.
        clientConfig = config;
        AppSettingController = new AppSettingController();
        AppSettingController.Init(config.BucketServerAddress, endedCallback);
    }

    /// <summary>Builds the templates and starts the table load, which ends with the callback and then the auto callback.</summary>
    public void InitTemplate(
        ILoadHost host, Action? endedAutoCallback, Action<ClientLoadState>? endedCallback, ITextAssetReader? assets = null)
    {
        // Checked before anything is changed, so a call in the wrong order leaves the session as
        // it was.
        if ((clientConfig, AppSettingController) is not ({ } config, { } settings))
            throw new InvalidOperationException($"{nameof(InitAppSetting)} must come first.");
        // A null or empty address keeps the configured one. One trailing slash is cut because
        // CreateTemplates is given the address with a slash added: "host/api/" is stored as
        // "host/api" and passed on as "host/api/", not with two slashes.
        if (settings.GetEventLogAddress() is { Length: > 0 } eventAddress)
            config.EventServerAddress = GameBaseClientConfig.WithoutSlash(eventAddress);
        if (settings.GetApiAddress() is { Length: > 0 } apiAddress)
            config.APIServerAddress = GameBaseClientConfig.WithoutSlash(apiAddress);

        // Comes before the HTTP client exists, since that client logs through Logger.
        Logger.Init(config.Logger);
        Init(new GameSessionConfig { MessageBufferSize = config.BufferSize, MessageQueueCapacity = config.MessageQueueCapacity });
        var http = HttpClient = new HttpClient();
        CreateTemplates(http, config.APIServerAddress + "/", config.EventServerAddress + "/");
        // Inactive templates are only left out of the message controllers. They stay in the list,
        // and their properties still find them.
        foreach (var template in templates.Where(template => template.active))
            AddControllers(template.MessageControllers ?? []);

        // Until this call Send returns false, so a template cannot send anything from its
        // constructor.
        http.Init(this, RequestTimeoutMilliseconds, UnnumberedPaths);
        // Started last, so that the callbacks find the client, the templates and their controllers
        // in place.
        TableController = new TableController(assets);
        TableController.Init(host, settings, endedAutoCallback, endedCallback);
    }

    /// <summary>
    /// Only the event template gets the event address. A new template needs an entry here, or a
    /// property that looks it up stays null.
    /// </summary>
    private void CreateTemplates(HttpClient http, string api, string events) => templates.AddRange(
        new GameBaseAccountProtocol(http, api),
        new GameBaseMailBoxProtocol(http, api),
        new GameBaseUserProtocol(http, api),
        new GameBaseShopProtocol(http, api),
        new GameBaseNoticeProtocol(http, api),
        new GameBaseEventProtocol(http, events),
        new GameBaseItemProtocol(http, api),
        new GameBaseReportProtocol(http, api),
        new GameBaseQuestProtocol(http, api),
        new GameBaseMatchProtocol(http, api),
        new GameBaseCharacterProtocol(http, api),
        new GameBaseRankProtocol(http, api),
        new GameBaseRealTimeMatchingProtocol(http, api),
        new GameBaseAttendanceProtocol(http, api),
        new GameBaseBattleProtocol(http, api),
        new GameBaseFriendProtocol(http, api),
        new GameBaseSeasonProtocol(http, api),
        new GarnwickColProtocol(http, api));

    /// <summary>
    /// Returns the first match in order of registration. OfType also accepts subclasses, so a
    /// template derived from another one has to be registered after it, or the base type's property
    /// would return the derived one.
    /// </summary>
    private T? Template<T>() where T : ProtocolBase => templates.OfType<T>().FirstOrDefault();
}
