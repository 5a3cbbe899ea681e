using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Common;

/// <summary>A line of an upgrade, for a dark ground: what it is about, the value now and the value afterwards.</summary>
public sealed class StatChange : Widget
{
    private const float ValueWidth = 200;
    private const float ArrowSize = 64;

    private readonly Image arrow;

    public StatChange(string name, Sprite? icon = null, string caption = "")
        : base(name)
    {
        this.Tall(88).AsRow(Gap.Small, Anchor.Left);
        if (icon is not null)
            this.Icon(icon, 68);
        Caption = this.Label(caption, Styles.Light).Sized(0, 80).Growing().Aligned(Anchor.Left).OneLine();
        Before = this.Label("", Styles.Button).Named("Before").Sized(ValueWidth, 80).Aligned(Anchor.Right).OneLine();
        arrow = this.Icon(Skin.Get("glyph_becomes"), ArrowSize);
        After = this.Label("", Styles.Button with { Color = Inks.Green }).Named("After")
            .Sized(ValueWidth, 80).Aligned(Anchor.Left).OneLine();
    }

    public Label Caption { get; }

    public Label Before { get; }

    public Label After { get; }

    /// <param name="after">None at the last level.</param>
    public void Show(string before, string? after)
    {
        Before.Text = before;
        After.Text = after ?? "";
        ShowNext(after is not null);
    }

    /// <summary>Shows or hides the value afterwards with its arrow, and leaves both texts as they are.</summary>
    public void ShowNext(bool isShown)
    {
        Before.Wide(isShown ? ValueWidth : 2 * ValueWidth);
        After.SetActive(isShown);
        arrow.SetActive(isShown);
    }
}
