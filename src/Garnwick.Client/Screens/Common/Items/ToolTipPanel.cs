using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Screens.Common;

/// <summary>A bubble with an animal's name, health and attack, and a button when it is given a caption for one.</summary>
public sealed class ToolTipPanel : Bubble
{
    private readonly Captioned health;
    private readonly Captioned attack;

    public ToolTipPanel(string? buttonCaption = null)
        : base("AnimalTip")
    {
        var stats = Balloon.Row(Gap.Medium);
        health = stats.IconText(Glyphs.Heart, "");
        attack = stats.IconText(Glyphs.Sword, "");
        if (buttonCaption is not null)
            Balloon.TextButton("TipAction", buttonCaption, OnClick).Compact(320);
    }

    public Action? onClick { get; set; }

    public void SetAnimal(int animalId)
    {
        var row = TableDataCustom.CharacterInfo[animalId];
        Balloon.Text = Items.Name(animalId);
        health.Text = FormattableString.Invariant($"{row.Hp}");
        attack.Text = FormattableString.Invariant($"{row.Atk}");
    }

    public void OnClick() => onClick?.Invoke();
}
