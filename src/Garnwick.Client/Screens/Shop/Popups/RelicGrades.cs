using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Shop;

/// <summary>The grades of relics, as the shop's popups name them.</summary>
internal static class RelicGrades
{
    public static bool IsKnown(int grade) => grade >= 0 && grade < Items.GradeLetters.Length;

    /// <summary>A row that begins with the grade's frame and name.</summary>
    public static Widget AddHeading(Widget column, int grade)
    {
        var letter = Items.GradeLetters[grade].ToString();
        var row = column.Well($"Grade {letter}").Tall(116);
        row.Slot(size: 96).Show(null, grade: grade).At(Anchor.Left, Gap.Small).Label(letter, Styles.Button).At(0, 4);
        row.Label(Localized.Text("POPUP_SHOP_RELIC_GRADE", letter), Styles.Body).Sized(410, 100).Aligned(Anchor.Left).At(Anchor.Left, 136);
        return row;
    }
}
