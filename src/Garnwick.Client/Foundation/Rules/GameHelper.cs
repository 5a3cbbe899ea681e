using System.Globalization;
using Garnwick.Client.Managers;
using Garnwick.Client.Units;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Serilog;

namespace Garnwick.Client.Foundation.Rules;

/// <summary>Colours and texts that many screens present the same way.</summary>
public static partial class GameHelper
{
    private static readonly Color[] RaidIconColors = [Color.Hex(0xe07e7e), Color.Hex(0xddbc7a), Color.Hex(0x77bfab)];

    public enum ColorType
    {
        Player = 0,
        Others = 1,
    }

    public static Color GetColor(ColorType colorType) => colorType switch
    {
        ColorType.Player => Color.Hex(0xacbf58),
        ColorType.Others => Color.Hex(0x5fd6bf),
        _ => Color.White,
    };

    public static Color GetRaidIconColor(int index) => index >= 0 && index < RaidIconColors.Length ? RaidIconColors[index] : Color.White;

    /// <param name="isCheckUnlock">Only the bosses whose raid the player has unlocked.</param>
    public static List<TDataCharacterInfo> GetRaidBossTableList(bool isCheckUnlock) => TableDataCustom.CharacterInfo.Values
        .FindAll(row => row.Grade == AnimalView.RaidBossGrade && (!isCheckUnlock || UserDataHelper.IsUnlockRaid(row.Id)));

    /// <summary>Such as "1h 1m 1s". Parts that are zero are left out, and from a day on the seconds too.</summary>
    public static string GetTimeToString(int sec, bool isHasSpace)
    {
        var time = TimeSpan.FromSeconds(sec);
        (int Count, char Unit)[] parts =
            [(time.Days, 'd'), (time.Hours, 'h'), (time.Minutes, 'm'), (time.Days > 0 ? 0 : time.Seconds, 's')];
        return string.Join(isHasSpace ? " " : "", parts.Where(part => part.Count > 0).Select(part => $"{part.Count}{part.Unit}"));
    }

    /// <param name="statValue">In hundredths.</param>
    public static string GetStatValueString(int statValue) =>
        (statValue / 100m).ToString(statValue % 100 == 0 ? "0" : "0.0", CultureInfo.InvariantCulture);

    /// <summary>The description of an animal's ability, filled with up to six values; more go in as one argument, the list itself.</summary>
    public static string GetCharacterBuffInfo(TDataCharacterInfo characterInfo)
    {
        var key = characterInfo.ItemInfo_langId;
        try
        {
            return characterInfo.BuffValue switch
            {
                null => Localized.Text(key),
                { Length: >= 1 and <= 6 } values => TextWithValues(key, values),
                var values => Localized.Text(key, values),
            };
        }
        catch (Exception error)
        {
            Log.Error("GetCharacterBuffInfo ID : {Key:l}, ex : {Reason:l} ", key ?? "", error.ToString());
            return "";
        }
    }

    public static string GetUserLanguageStr() => GetUserLanguageStr(LocalizationManager.Instance.selectLanguage);

    public static string GetUserLanguageStr(SystemLanguage language) => Localized.Text(language switch
    {
        SystemLanguage.French => "Common_Lang_Type_French",
        SystemLanguage.German => "Common_Lang_Type_German",
        SystemLanguage.Japanese => "Common_Lang_Type_Japanese",
        SystemLanguage.Korean => "Common_Lang_Type_Korea",
        SystemLanguage.Spanish => "Common_Lang_Type_Spanish",
        SystemLanguage.ChineseSimplified => "Common_Lang_Type_Chinese_cn",
        SystemLanguage.ChineseTraditional => "Common_Lang_Type_Chinese_tw",
        _ => "Common_Lang_Type_English",
    });

    /// <summary>Puts everything below <paramref name="parent"/> on the layer, but not the parent itself.</summary>
    public static void ChangeLayer(SceneObject parent, Layer layer)
    {
        foreach (var child in parent.Children)
            child.SetLayerOfTree(layer);
    }

    /// <summary>The text of <paramref name="key"/> with each value in its own placeholder.</summary>
    internal static string TextWithValues(string key, int[] values) => Localized.Text(key, [.. values.Cast<object>()]);
}
