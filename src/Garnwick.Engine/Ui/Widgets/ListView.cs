namespace Garnwick.Engine.Ui;

/// <summary>What a <see cref="ListView"/> shows.</summary>
public interface IListSource
{
    int RowCount { get; }

    float RowHeight(int index);

    /// <summary>Makes an empty row. Rows are reused, so only as many are made as can be seen.</summary>
    Widget CreateRow();

    void FillRow(Widget row, int index);
}

/// <summary>A long vertical list of rows of any heights, of which only those in view exist.</summary>
public sealed class ListView(string name = "List") : ScrollView(name)
{
    private readonly List<float> tops = [];
    private readonly List<(int Index, Widget Row)> shown = [];
    private readonly Stack<Widget> spare = [];

    public IListSource? Rows { get; set; }

    public float Spacing { get; set; }

    /// <summary>Reads the count and the heights again and refills the rows. The scroll position stays, as far as it can.</summary>
    public void Reload()
    {
        tops.Clear();
        var top = 0f;
        for (var i = 0; i < (Rows?.RowCount ?? 0); i++)
        {
            tops.Add(top);
            top += Rows!.RowHeight(i) + Spacing;
        }

        tops.Add(top);
        Content.Height = MathF.Max(top - Spacing, 0);
        Scrolled = Math.Clamp(Scrolled, 0, MaxScrolled);
        ShowRows(0, -1);
        ShowRowsInView();
    }

    public void JumpToEnd()
    {
        Scrolled = MaxScrolled;
        ShowRowsInView();
    }

    protected internal override void Advance()
    {
        base.Advance();
        ShowRowsInView();
    }

    private void ShowRowsInView()
    {
        if (tops.Count > 1)
            ShowRows(RowAt(Scrolled), RowAt(Scrolled + Height));
    }

    private int RowAt(float depth)
    {
        var found = tops.BinarySearch(depth);
        return Math.Clamp(found >= 0 ? found : ~found - 1, 0, tops.Count - 2);
    }

    private void ShowRows(int first, int last)
    {
        var (keptFirst, keptLast) = (int.MaxValue, -1);
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            var (index, row) = shown[i];
            if (index >= first && index <= last)
            {
                (keptFirst, keptLast) = (Math.Min(keptFirst, index), Math.Max(keptLast, index));
                continue;
            }

            spare.Push(row.Hidden());
            shown.RemoveAt(i);
        }

        for (var index = first; index <= last && Rows is not null && index < Rows.RowCount; index++)
        {
            if (index >= keptFirst && index <= keptLast)
                continue;
            var row = spare.TryPop(out var reused) ? reused : Content.AddChild(Rows.CreateRow());
            row.DockTop(tops[index + 1] - tops[index] - Spacing, tops[index]).SetActive(true);
            shown.Add((index, row));
            Rows.FillRow(row, index);
        }
    }
}
