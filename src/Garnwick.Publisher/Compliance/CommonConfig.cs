/*
 * Keeps the kit's switches and the texts its dialogs show in one shared instance. The texts sit in
 * a dictionary under the names of the properties that return them, and a property looks its text
 * up at each read, so a replacement made by updateFromMaps shows the next time a dialog asks.
 * PlayLimitCore passes updateFromMaps along with its login request. Simulation hands out the
 * instance only while the simulation switch is on, so a caller can test for null instead of
 * reading the switch.
 */
using Garnwick.Publisher.Basics;

namespace Garnwick.Publisher.Compliance;

/// <summary>The kit's switches and texts. The service may replace a text by sending one under the property's name.</summary>
public sealed class CommonConfig : Singleton<CommonConfig>
{
    public const string Regulations = "根据《国家新闻出版署关于防止未成年人沉迷网络游戏工作的通知》以及《国家新闻出版署关于进一步严格管理切实防止未成年人沉迷网络游戏的通知》";

    /// <summary>
    /// A property without an entry here would throw KeyNotFoundException when read. Entries are
    /// overwritten but not removed, so the lookups below need no fallback.
    /// </summary>
    private readonly Dictionary<string, string> texts = new()
    {
        [nameof(mentionMessage)] = Regulations + "。",
        [nameof(unidentifyMessage)] = "您当前为未实名账号。" + Regulations + "），需要登记实名信息后才可进行游戏。",
        [nameof(strictLoginMessage)] = "您当前为未成年账号。未成年人用户仅可周五、周六、周日和法定节假日每日20时至21时体验游戏，其他时间段禁用，请合理安排游戏时间，做适当身体活动。",
        [nameof(denyLoginMessage)] = "您处于禁用时间段登陆，系统将强制下线休息，请合理安排游戏时间，注意休息。",
        [nameof(strictRemainMessage)] = "您当前为未成年账号，距离健康保护时间还剩余#分钟#，请注意适当休息。",
        [nameof(strictLimitMessage)] = "您已处于禁用时间段，系统将强制下线休息，请合理安排游戏时间，注意休息。",
        [nameof(payLimitUnidentify)] = "非实名用户不能充值。",
        [nameof(payLimitDay8)] = "未满8岁的用户不能充值。",
        [nameof(payLimitDay15)] = "8岁以上未满16岁的用户，单次充值金额不得超过50元人民币，每月充值金额累计不得超过200元人民币，请合理消费。",
        [nameof(payLimitDay17)] = "16岁以上未满18岁的用户，单次充值金额不得超过100元人民币，每月充值金额累计不得超过400元人民币，请合理消费。",
        [nameof(payLimitMonth15)] = "8岁以上未满16岁的用户，每月充值金额累计不得超过200元人民币，您已超额，请合理消费。",
        [nameof(payLimitMonth17)] = "16岁以上未满18岁的用户，每月充值金额累计不得超过400元人民币，您已超额，请合理消费。",
        [nameof(mentionTitle)] = "温馨提示",
        [nameof(mentionTitle2)] = "健康游戏提示",
    };

    /// <summary>
    /// Has to stay non-public and without parameters: SingletonCreator searches for just such a
    /// constructor and throws when there is none.
    /// </summary>
    private CommonConfig()
    {
    }

    /// <summary>
    /// Static, so PlayLimitKit.init can set it before the instance is made, and it outlives a
    /// Dispose of that instance.
    /// </summary>
    public static string bundleId { get; set; } = "com.abc.def";

    public string mentionMessage => texts[nameof(mentionMessage)];
    public string unidentifyMessage => texts[nameof(unidentifyMessage)];
    public string strictLoginMessage => texts[nameof(strictLoginMessage)];
    public string denyLoginMessage => texts[nameof(denyLoginMessage)];
    public string strictRemainMessage => texts[nameof(strictRemainMessage)];
    public string strictLimitMessage => texts[nameof(strictLimitMessage)];
    public string payLimitUnidentify => texts[nameof(payLimitUnidentify)];
    public string payLimitDay8 => texts[nameof(payLimitDay8)];
    public string payLimitDay15 => texts[nameof(payLimitDay15)];
    public string payLimitDay17 => texts[nameof(payLimitDay17)];
    public string payLimitMonth15 => texts[nameof(payLimitMonth15)];
    public string payLimitMonth17 => texts[nameof(payLimitMonth17)];
    public string mentionTitle => texts[nameof(mentionTitle)];
    public string mentionTitle2 => texts[nameof(mentionTitle2)];

    public bool enablePopupTips { get; set; }

    /// <summary>Replaces what the service says with the three values below, for trying out the dialogs.</summary>
    public bool useSimulateLoginData { get; set; }

    public int simulateLoginAge { get; set; } = 11;

    public int simulateLoginRestrictType { get; set; } = PlayLimitKit.USER_RESTRICT_TYPE_LIMIT;

    public int simulatePaymentRestrictType { get; set; } = PlayLimitKit.PAYMENT_RESTRICT_TYPE_SINGLE;

    /// <summary>Null unless replies are being simulated.</summary>
    internal static CommonConfig? Simulation => Instance.useSimulateLoginData ? Instance : null;

    /// <summary>
    /// Leaves out the two titles, which updateFromMaps still accepts because it checks against the
    /// full set of keys.
    /// </summary>
    internal IEnumerable<string> MessageNames => texts.Keys.Except([nameof(mentionTitle), nameof(mentionTitle2)]);

    public void updateFromMaps(IReadOnlyDictionary<string, string>? map)
    {
        // A null map changes nothing, and unknown names are skipped rather than added: a map with
        // mentionTitle and foo replaces only mentionTitle.
        foreach (var (name, text) in map?.Where(entry => texts.ContainsKey(entry.Key)) ?? [])
            texts[name] = text;
    }
}
