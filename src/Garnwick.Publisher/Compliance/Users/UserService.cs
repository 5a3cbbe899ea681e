using System.Diagnostics.CodeAnalysis;

namespace Garnwick.Publisher.Compliance;

/// <summary>The users kept in the kit's store.</summary>
public static class UserService
{
    private const string TokenKey = "plk.userToken";
    private const string UserKey = "plk.user.";
    private const int TokenLength = 32;

    // One of the kit's declared names; users are stored under UserKey.
    public const string USER_PREFIX = "PLKUser";

    public static bool validateToken([NotNullWhen(true)] string? token) => token?.Length == TokenLength;

    public static string getLastestToken() => SharedPreferences.GetString(TokenKey, "") ?? "";

    public static void setCurrentToken(string token) => SharedPreferences.SetString(TokenKey, token);

    public static UserData? getUserData(string userId) =>
        userId != "" && SharedPreferences.GetString(UserKey + userId, "") is { Length: > 0 } text ? UserData.getUserFromJson(text) : null;

    public static void saveUser(UserData? user)
    {
        if (user is not { token.Length: > 0 })
            return;
        user.saveTimeStamp = JavaDate.GetSystemCurrentTimeMillis();
        SharedPreferences.SetString(UserKey + user.token, user.toJsonString());
    }

    public static int getUserTypeByAge(int age) => age switch
    {
        0 => PlayLimitKit.USER_TYPE_UNKNOWN,
        < 8 => PlayLimitKit.USER_TYPE_CHILD,
        < 16 => PlayLimitKit.USER_TYPE_TEEN,
        < 18 => PlayLimitKit.USER_TYPE_YOUNG,
        _ => PlayLimitKit.USER_TYPE_ADULT,
    };

    public static void clearLocalUsers() => SharedPreferences.DeleteAll();
}
