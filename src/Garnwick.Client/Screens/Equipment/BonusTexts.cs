using System.Globalization;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Equipment;

/// <summary>How the bonuses of equipment are written.</summary>
internal static class BonusTexts
{
    /// <summary>The inline sprite that a <see cref="Sentence"/> needs.</summary>
    public static readonly Sprite[] Arrow = [Skin.Get("glyph_rise")];

    public static string Percent(int statValue) => GameHelper.GetStatValueString(statValue) + "%";

    public static string NameOf(int buffType) => Localized.Text($"TEXT_BUFF_EQUIPMENT_UPGRADE_INFO_{buffType}");

    /// <summary>Fills in the value, coloured up to its per cent sign and followed by an arrow.</summary>
    public static string Sentence(string format, int statValue, string color) => string
        .Format(CultureInfo.InvariantCulture, format, $"<color={color}>{GameHelper.GetStatValueString(statValue)}")
        .Replace("%", "%<sprite=0></color>");
}
