using Serilog;

namespace Garnwick.Publisher.Compliance;

/// <summary>What this device keeps of one user: never the name or the identity number.</summary>
public sealed class UserData(string userToken)
{
    public string token { get; set; } = userToken;

    public int accountType { get; set; }

    public int age { get; set; }

    public int onlineTime { get; set; }

    public int payMonthNum { get; set; }

    /// <summary>Unix milliseconds.</summary>
    public long saveTimeStamp { get; set; }

    public int lastLoginDay { get; set; }

    /// <returns>Null when the text is not a record, which is logged.</returns>
    public static UserData? getUserFromJson(string jsonString)
    {
        try
        {
            var json = new JSONObject(jsonString);
            return new UserData(json.getString(nameof(token)))
            {
                accountType = json.optInt(nameof(accountType)),
                onlineTime = json.optInt(nameof(onlineTime)),
                payMonthNum = json.optInt(nameof(payMonthNum)),
                saveTimeStamp = json.optLong(nameof(saveTimeStamp)),
                lastLoginDay = json.optInt(nameof(lastLoginDay)),
                age = json.optInt(nameof(age)),
            };
        }
        catch (FormatException error)
        {
            Log.Error("A stored user cannot be read: {Reason:l}", error.Message);
            return null;
        }
    }

    public void updateTimestamp() => lastLoginDay = TimeUtil.today();

    public void updateOnlineTime(int time) => onlineTime += time;

    public void updatePayMonthNum(int num) => payMonthNum += num;

    public string toJsonString() => new JSONObject()
        .put(nameof(token), token)
        .put(nameof(accountType), accountType)
        .put(nameof(onlineTime), onlineTime)
        .put(nameof(payMonthNum), payMonthNum)
        .put(nameof(saveTimeStamp), saveTimeStamp)
        .put(nameof(lastLoginDay), lastLoginDay)
        .put(nameof(age), age)
        .ToString();
}
