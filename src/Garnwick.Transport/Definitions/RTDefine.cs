using System.Text;

namespace Garnwick.Transport.Definitions;

/// <summary>What room client and room server share: ids, enumerations, records, tuning values and store keys.</summary>
public static partial class RTDefine
{
    public const int TIME_WAIT_FOR_SERVER_LOADING_SEC = 10;
    public const int BUFFER_ROOM_COUNT = 50;
    public const int THRESHOLD_OS_RESOURCE_USAGE = 70;
    public const int CPU_AVR_PERIOD_SEC = 60;
    public const int INCREASE_ROOM_COUNT_PER_GROUP = 10;

    public const int MATCHING_RETRY_COUNT = 200;
    public const int MAX_PLAYER_PER_CHAT_ROOM = 100;
    public const int GLOBAL_MESSAGE_DELAY_TIME_SEC = 1;
    public const int UPDATE_REDIS_ROOM_INFO_SEC = 20;
    public const int EXPIRE_REDIS_ROOM_INFO_SEC = 40;
    public const int UPDATE_WHITELIST_INFO_SEC = 30;
    public const int EXPIRE_WHITELIST_INFO_SEC = 120;
    public const int TIME_OUT_RK_USER_SEC = 60;
    public const int AVR_ROOM_DATA_COUNT = 30;
    public const int DEFAULT_COUNT_ROOM_PER_GROUP = 20;

    /// <summary>Escapes double quotes so that JSON can travel inside a JSON string. Text that is already escaped stays as it is.</summary>
    public static string ParseStringInJson(string text) => text.Contains("\\\"") ? text : text.Replace("\"", "\\\"");

    /// <summary>Undoes one level of backslash escaping.</summary>
    public static string JsEval(string text)
    {
        var result = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\\' && ++i == text.Length)
                break;
            result.Append(text[i]);
        }
        return result.ToString();
    }
}
