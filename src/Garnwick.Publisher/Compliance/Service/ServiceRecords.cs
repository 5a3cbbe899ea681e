namespace Garnwick.Publisher.Compliance;

public interface ISrvListener<in TReply>
{
    void onResponse(TReply data);

    void onFail(string msg);
}

public sealed class SrvListener<TReply>(Action<TReply>? m_onResponse, Action<string>? m_onFail = null) : ISrvListener<TReply>
{
    public void onResponse(TReply data) => m_onResponse?.Invoke(data);

    public void onFail(string msg) => m_onFail?.Invoke(msg);
}

/// <summary>What the service says of a user. These are classes, not records, so that no token is printed by accident.</summary>
public abstract class UserResponseData(JSONObject reply)
{
    public string token { get; init; } = reply.optString("token");

    public bool isok { get; init; } = reply.optBoolean("isok");

    public int accountType { get; init; } = reply.optInt("accountType");

    public int age { get; init; } = reply.optInt("age");

    public int restrictType { get; init; } = reply.optInt("restrictType");

    public int remainTime { get; } = reply.optInt("remainTime");

    /// <summary>The service's clock, in Unix seconds.</summary>
    public long srvTime { get; init; } = reply.optLong("saveTimeStamp");
}

public sealed class LoginResponseData(JSONObject reply) : UserResponseData(reply)
{
    private static readonly TimeSpan SimulatedTime = new(20, 58, 0);

    public static LoginResponseData OfAdult(string token) =>
        new(new JSONObject()) { token = token, isok = true, accountType = PlayLimitKit.USER_TYPE_ADULT, age = 18 };

    public static LoginResponseData fromJson(JSONObject reply, string token) => CommonConfig.Simulation is { } config
        ? new(reply)
        {
            token = token,
            isok = true,
            age = config.simulateLoginAge,
            restrictType = config.simulateLoginRestrictType,
            srvTime = TimeUtil.OnDayOf(GameLoop.Clock.GetUtcNow(), SimulatedTime).ToUnixTimeSeconds(),
        }
        : new(reply) { token = token };
}

public sealed class RegisterResponseData(JSONObject reply) : UserResponseData(reply)
{
    /// <summary>Why the service refused.</summary>
    public string msg { get; private init; } = reply.optString("msg");

    public static RegisterResponseData createErrorData(string msg) => new(new JSONObject()) { msg = msg };
}

public sealed record PayLimitResponseData(int restrictType)
{
    public static PayLimitResponseData fromJson(JSONObject reply) =>
        new(CommonConfig.Simulation?.simulatePaymentRestrictType ?? reply.optInt("restrictType"));
}
