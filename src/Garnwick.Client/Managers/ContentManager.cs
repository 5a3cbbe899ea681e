using Garnwick.Client.Framework;
using Garnwick.GameService;
using Garnwick.GameService.Net;

namespace Garnwick.Client.Managers;

/// <summary>The names under which managers hand each other their changes.</summary>
public static class DependencyEvents
{
    public const string ChangeData = "ChangeData";
    public const string ChangeDataList = "ChangeDataList";
    public const string RewardItemList = "RewardItemList";
    public const string ChangeTicketData = "ChangeTicketData";
    public const string ChangeDataFromItemInfoList = "ChangeDataFromItemInfoList";
    public const string ChangePlayHistoryData = "ChangePlayHistoryData";
    public const string ChangePlayHistoryDataList = "ChangeChangePlayHistoryDataList";
    public const string SettingMailInfo = "SettingMailInfo";
}

/// <summary>
/// A manager of one content area. It sends the area's requests, keeps the answers, tells the other managers what changed, and then calls
/// the caller back with the result code first: 0 for success. The local backend answers before the request method returns.
/// </summary>
public abstract class ContentManager<T>(string logTag) : ManagerSingleton<T> where T : ContentManager<T>, new()
{
    /// <summary>The result of most requests whose answer is missing.</summary>
    protected const int NoAnswer = -1;

    public bool active = true;
    public bool isLog;

    protected static GameBaseClientSession Session => NetworkManager.Instance.session!;

    public void Active() => active = true;

    protected void On<TArgument>(string eventName, Action<TArgument?> handler) where TArgument : class =>
        AddDependencyEvent(eventName, arguments => handler(arguments[0] as TArgument));

    protected void Log(FormattableString line, bool always = false)
    {
        if (isLog || always)
            Serilog.Log.Information("Taliq [{Tag:l}] {Line:l}", logTag, FormattableString.Invariant(line));
    }

    /// <summary>Whether a missing answer is logged under the operation's name.</summary>
    protected virtual bool LogsMissingAnswer => true;

    /// <summary>The code of an answer, logged under the operation's name.</summary>
    protected int ResultOf(BaseResponse? response, string operation, int whenMissing = NoAnswer)
    {
        if (response is null)
        {
            if (LogsMissingAnswer)
                Log($"{operation} response is null");
            return whenMissing;
        }

        if (Describe(operation, response.errorCode) is { } line)
            Log($"{line}");
        return response.errorCode;
    }

    /// <summary>The log line of a result code, if it has one.</summary>
    protected virtual string? Describe(string operation, int errorCode) => null;
}
