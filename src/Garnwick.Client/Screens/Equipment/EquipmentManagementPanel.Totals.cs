/*
 * Sums the bonuses of the player's owned equipment by buff type and writes them into the panel's
 * texts. UpdateTotalBuffInfo rebuilds dicBuffValueTotal from the equipment table and then the
 * status labels. The GetTotalBuff methods and the detail window only read that dictionary, so they
 * show the state of its last rebuild. The damage lines for worn pieces are filled separately, from
 * Outfit.Worn.
 */
using System.Globalization;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Screens.Equipment;

public sealed partial class EquipmentManagementPanel
{
    /// <summary>
    /// Rates count in ten-thousandths: 2000 health at a rate of 1500 gains 2000 * 1500 / 10000 =
    /// 300. The division is between integers, so a fraction is dropped.
    /// </summary>
    private const int HundredPercent = 10000;

    // The bonuses of each wearer begin with health and attack.
    private static readonly (FilteringType Wearer, int[] BuffTypes)[] Bonuses =
    [
        (FilteringType.Druid, [20001, 20002, 20003, 20004, 20005]),
        (FilteringType.Alpha, [20101, 20102, 20103]),
        (FilteringType.Normal, [20201, 20202]),
    ];

    /// <summary>
    /// Keyed by buff type. A type without an entry reads as 0 through GetTotalBuffValueInt, which
    /// also lets the summing loop add to a type it meets for the first time.
    /// </summary>
    private readonly Dictionary<int, int> dicBuffValueTotal = [];

    /// <summary>Health then attack: of the druid, of heroes, of animals.</summary>
    public string[] GetStrStatus() => [.. statusTexts.Select(label => label.Text)];

    public int GetTotalBuffValueInt(int type) => dicBuffValueTotal.GetValueOrDefault(type);

    public string GetTotalBuffValue(int type) => GameHelper.GetStatValueString(GetTotalBuffValueInt(type));

    public string GetTotalBuffInfo(int type) =>
        BonusTexts.Sentence(Localized.Text($"TEXT_BUFF_EQUIPMENT_INFO_{type}"), GetTotalBuffValueInt(type), "#C3A976");

    /// <summary>Owned equipment counts whether it is worn or not; relics never do.</summary>
    public void UpdateTotalBuffInfo(params object?[] args)
    {
        dicBuffValueTotal.Clear();
        foreach (var row in TableDataCustom.ItemEquipment.Values.Where(row => row.EquipmentType != Items.RelicType))
        {
            // A piece that the player doesn't own adds 0, yet still gives its buff type an entry.
            var gain = ItemManager.Instance.GetItemInfo(row.Id) is { } held ? EquipmentDataHelper.GetStatValue(row.Id, held.ItemLevel) : 0;
            dicBuffValueTotal[row.BuffType] = GetTotalBuffValueInt(row.BuffType) + gain;
        }

        var bare = TableDataCustom.CharacterInfo[CharacterManager.DruidId];
        (string Name, int Druid)[] stats =
        [
            (Localized.Text("Common_Hp"), bare.Hp + (bare.Hp * EquipmentDataHelper.GetHealth() / HundredPercent)),
            (Localized.Text("Common_Atk"), bare.Atk + (bare.Atk * EquipmentDataHelper.GetAtk() / HundredPercent)),
        ];
        foreach (var (index, label) in statusTexts.Index())
        {
            // Labels run in pairs, one pair per wearer in the order of Bonuses. Label 3 gives 3 /
            // 2 = 1, the Alpha row, and 3 % 2 = 1, attack, so it shows type 20102. Reordering
            // Bonuses, its first two types or the labels breaks this match.
            var ((wearer, buffTypes), stat) = (Bonuses[index / stats.Length], index % stats.Length);
            var bonus = GetTotalBuffValue(buffTypes[stat]);
            label.Text = $"<color=#E6DFCF>{stats[stat].Name}</color> " + (wearer == FilteringType.Druid
                ? FormattableString.Invariant($"{stats[stat].Druid} <color=#8cc640>(+{bonus}%)</color>")
                : $"{bonus}%");
        }
    }

    /// <summary>Each worn piece adds a little damage against the kind of animal that its set is made from.</summary>
    public void UpdateEquippedBonusInfo(params object?[] args)
    {
        // Cleared first, so a place whose piece has been taken off keeps no old line.
        Array.ForEach(arrTextEquipmentBonusStat, label => label.Text = "");
        foreach (var worn in Outfit.Worn)
        {
            if (TableDataCustom.ItemEquipment.Find(worn.equipItemId) is not { UpgradeType: not -1 } row
                || arrTextEquipmentBonusStat.ElementAtOrDefault(worn.equipType) is not { } label)
            {
                continue;
            }

            // The colour tags must go round the placeholder before string.Format runs, because
            // afterwards there is no "{0}%" left to find.
            var format = Localized.Text($"POPUP_EQUIPMENT_TYPE_BUFF_ADDTIVEDAMAGE_{row.UpgradeType}")
                .Replace("{0}%", "<color=#E2C489>{0}%</color>");
            label.Text = string.Format(CultureInfo.InvariantCulture, format, "1");
        }
    }

    public void OnClickDetailInfo()
    {
        var window = ScreenWindow.Dialog("BonusList", Localized.Text("POPUP_EQUIPMENT_DETAIL_TITLE"));
        foreach (var (wearer, buffTypes) in Bonuses)
        {
            var group = window.Body.Plate().AsColumn(Gap.Tiny, stretch: true).Padded(Gap.Large, Gap.Medium).Fitted(width: false);
            group.Label(FilterName(wearer), Styles.Button with { Color = Inks.Gold }).Tall(72).OneLine();
            foreach (var type in buffTypes)
                group.Label(GetTotalBuffInfo(type), Styles.Light).Tall(68).Aligned(Anchor.Left).OneLine().InlineSprites = BonusTexts.Arrow;
        }

        Object.AddChild(window.Root);
    }
}
