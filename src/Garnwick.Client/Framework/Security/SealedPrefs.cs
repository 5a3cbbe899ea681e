/*
 * Keeps strings and numbers in the preference store under hashed names and encrypted values.
 * Setters write numbers as text through SetString; getters go back through Read, whose null for a
 * missing or damaged entry brings in the caller's default. The hash depends only on the key, so
 * reads need the exact key that was set.
 */
using System.Globalization;
using System.Security.Cryptography;
using Serilog;

namespace Garnwick.Client.Framework.Security;

/// <summary>Preferences whose names and values cannot be read by hand. A damaged entry is logged and gives the default.</summary>
public static class SealedPrefs
{
    public static bool HasKey(string key) => Preferences.Has(SecurityAgent.ChangeToHash(key));

    public static string GetString(string key, string defaultValue = "") => Read(key) ?? defaultValue;

    /// <summary>
    /// An absent entry reads as 1 here, not 0 as in GetFloat, unless the caller gives a default.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 1) => GetNumber(key, defaultValue, "int");

    public static float GetFloat(string key, float defaultValue = 0) => GetNumber(key, defaultValue, "float");

    public static void SetString(string key, string value) =>
        Preferences.SetString(SecurityAgent.ChangeToHash(key), SecurityAgent.Encrypt(value));

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteKey(string key) => Preferences.Delete(SecurityAgent.ChangeToHash(key));

    /// <summary>Empties the whole preference store, plain entries too.</summary>
    public static void DeleteAll() => Preferences.DeleteAll();

    public static void Save() => Preferences.Save();

    private static T GetNumber<T>(string key, T defaultValue, string kind) where T : struct, IParsable<T>
    {
        if (Read(key) is not { } text)
            return defaultValue;
        // The stored text carries no type: 2.5 from SetFloat fails here for GetInt and gives the
        // default, while 3 from SetInt parses for GetFloat.
        if (T.TryParse(text, CultureInfo.InvariantCulture, out var value))
            return value;

        Log.Error("Saved Data is not {Kind:l} value : {Text:l}", kind, text);
        return defaultValue;
    }

    private static string? Read(string key)
    {
        // Damage to the entry becomes null, but the InvalidDataException of a bad key file goes on
        // to the caller.
        try
        {
            return HasKey(key) ? SecurityAgent.Decrypt(Preferences.GetString(SecurityAgent.ChangeToHash(key))) : null;
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            Log.Error("The preference {Key} is damaged: {Reason:l}", key, error.Message);
            return null;
        }
    }
}
