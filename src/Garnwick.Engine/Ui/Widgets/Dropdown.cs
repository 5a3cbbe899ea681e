using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Ui;

/// <summary>A button that opens a list of choices and shows the chosen one as its caption.</summary>
public sealed class Dropdown(string name, Sprite? sprite = null) : Button(name, sprite)
{
    private const int ListOrder = 30000;
    private const float ListPadding = 16;
    private const float MostRows = 6.5f;

    private int value;
    private Canvas? list;

    public event Action<int>? Changed;

    /// <summary>A row of the opened list was made, so that the game can dress it.</summary>
    public event Action<Button>? RowMade;

    /// <summary>Setting them keeps <see cref="Value"/> as far as it can, and raises nothing.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            SetQuietly(Value);
        }
    } = [];

    /// <summary>The chosen index. A change raises <see cref="Changed"/>, whoever makes it.</summary>
    public int Value
    {
        get => value;
        set
        {
            var earlier = this.value;
            SetQuietly(value);
            if (this.value != earlier)
                Faults.Guard(Changed, this.value);
        }
    }

    public Sprite? ListSprite { get; set; }

    /// <summary>Behind the chosen row.</summary>
    public Sprite? ChosenSprite { get; set; }

    public void SetQuietly(int index)
    {
        value = Math.Clamp(index, 0, Math.Max(Options.Count - 1, 0));
        Caption?.Text = Options.Count > 0 ? Options[value] : "";
    }

    protected override void OnClicked()
    {
        // A child, so that it goes when the dropdown does; a canvas, so that it is above everything and is not clipped.
        list = new Canvas("List", ListOrder);
        list.Area("Outside", Close).Sized(Overlay.Width * 4, Overlay.Height * 4);
        var height = (MathF.Min(Options.Count, MostRows) * Height) + (2 * ListPadding);
        var opensUp = CanvasBounds.Y < height;
        var rows = list.Image(ListSprite ?? Sprite).Blocking().Sized(Width, height)
            .At(opensUp ? Anchor.Bottom : Anchor.Top, 0, opensUp ? Height : -Height)
            .Scroll().Fill(ListPadding).Content.AsColumn(stretch: true);
        for (var i = 0; i < Options.Count; i++)
        {
            var index = i;
            var row = rows.Button($"Option {i}", i == value ? ChosenSprite : null, () => Choose(index)).Tall(Height);
            Faults.Guard(RowMade, row);
            row.Label(Options[i], Caption?.Style).Fill(ListPadding, 0);
        }

        AddChild(list);
    }

    protected override void OnActivityChanged()
    {
        base.OnActivityChanged();
        list?.Destroy();
    }

    private void Choose(int index)
    {
        Close();
        Value = index;
    }

    private void Close()
    {
        list?.SetActive(false);
        list?.Destroy();
        list = null;
    }
}
