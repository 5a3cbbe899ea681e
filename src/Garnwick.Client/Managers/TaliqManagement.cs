/*
 * Reaches the Instance of each listed manager while this singleton is being constructed, and keeps
 * the references for as long as it lives. The property initializers run from top to bottom, before
 * any constructor body, so moving a line changes the order in which the managers are asked for.
 * Other code can then fetch a manager from here, as SoundButton does for its player.
 */
using Garnwick.Client.Framework;

namespace Garnwick.Client.Managers;

/// <summary>Brings every persistent manager into being. Each property is the same object as that manager's <c>Instance</c>.</summary>
public sealed class TaliqManagement : ManagerSingleton<TaliqManagement>
{
    /// <summary>Set with the scene, like <see cref="logPlatform"/>; nothing in the game reads them.</summary>
    public bool isLog;

    /// <summary>
    /// Held in memory only and not saved here, so it is false in each run until it is set.
    /// </summary>
    private bool isGDPRAgree;

    public int logPlatform;

    public AttendanceManager AttendanceManager { get; } = AttendanceManager.Instance;
    public BattleManager BattleManager { get; } = BattleManager.Instance;
    public LocalizationManager LocalizationManager { get; } = LocalizationManager.Instance;
    public NetworkManager NetworkManager { get; } = NetworkManager.Instance;
    public UserManager UserManager { get; } = UserManager.Instance;
    public PermissionManager PermissionManager { get; } = PermissionManager.Instance;
    public EventLogManager EventLogManager { get; } = EventLogManager.Instance;
    public HelpShiftManager HelpShiftManager { get; } = HelpShiftManager.Instance;

    /// <summary>
    /// SoundButton takes this player when it is created, unless its builder connected the sound
    /// itself.
    /// </summary>
    public SoundManager SoundManager { get; } = SoundManager.Instance;

    public SettingManager SettingManager { get; } = SettingManager.Instance;
    public ItemManager ItemManager { get; } = ItemManager.Instance;
    public CharacterManager CharacterManager { get; } = CharacterManager.Instance;
    public QuestManager QuestManager { get; } = QuestManager.Instance;
    /// <summary>
    /// ShopManager has no property here, since its Instance is read through this manager.
    /// </summary>
    public IAPManager IAPManager { get; } = IAPManager.Instance;
    public MailBoxManager MailBoxManager { get; } = MailBoxManager.Instance;
    public MatchManager MatchManager { get; } = MatchManager.Instance;
    public CheatManager CheatManager { get; } = CheatManager.Instance;
    public NoticeManager NoticeManager { get; } = NoticeManager.Instance;
    public RankingManager RankingManager { get; } = RankingManager.Instance;
    public LoginManager LoginManager { get; } = LoginManager.Instance;
    public ReportManager ReportManager { get; } = ReportManager.Instance;
    public UIManager UIManager { get; } = UIManager.Instance;
    public FriendManager FriendManager { get; } = FriendManager.Instance;
    public SeasonManager SeasonManager { get; } = SeasonManager.Instance;

    public bool GetGDPRAgree() => isGDPRAgree;

    public void SetGDPRAgree(bool agree) => isGDPRAgree = agree;
}
