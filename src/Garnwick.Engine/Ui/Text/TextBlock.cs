/*
 * Lays out a text's cells as lines. SetText fills the cells through Markup; Wrap then finds where
 * each line ends, places it below the ones before and finally shifts every line for the alignment.
 * Pens, Size and LineCount match the text only after Wrap, which can run again at another width
 * without a new parse.
 */
using System.Runtime.InteropServices;

namespace Garnwick.Engine.Ui;

/// <summary>A text broken into lines, in canvas units at its style's full size. The window's size plays no part.</summary>
internal sealed class TextBlock
{
    private const float CapitalHeight = 0.714f;
    private const float Tolerance = 0.01f;
    private const string NeverStartsLine = "、。，．！？：；）」』】〉》ー々ぁぃぅぇぉっゃゅょァィゥェォッャュョ…,.!?:;)%";

    private readonly List<TextCell> cells = [];
    private readonly List<(int Start, int End, float Width)> lines = [];
    private TextStyle style = TextStyle.Default;

    /// <summary>
    /// A view of the list's own storage, so it must not be held across SetText, which refills the
    /// list.
    /// </summary>
    public Span<TextCell> Cells => CollectionsMarshal.AsSpan(cells);

    public Vector2 Size { get; private set; }

    public int LineCount => lines.Count;

    /// <summary>A word was too long for a line.</summary>
    public bool SplitsWord { get; private set; }

    public void SetText(ReadOnlySpan<char> text, TextStyle textStyle, bool readTags)
    {
        style = textStyle;
        Markup.Parse(text, style, readTags, cells);
    }

    /// <param name="width">The longest a line may be.</param>
    /// <param name="alignment">0 for left, 0.5 for centred, 1 for right.</param>
    public void Wrap(float width, float alignment)
    {
        lines.Clear();
        (Size, SplitsWord) = (Vector2.Zero, false);
        // The second condition gives an empty text one line, and so a height.
        for (var start = 0; start < cells.Count || lines.Count == 0;)
        {
            var end = FindLineEnd(start, width);
            PlaceLine(start, end);
            start = end;
        }

        foreach (var line in lines)
        {
            // The widest line is known only once all are placed. In a block 100 wide, a centred
            // line of 60 moves by 20.
            foreach (ref var cell in Cells[line.Start..line.End])
                cell.Pen += new Vector2((Size.X - line.Width) * alignment, 0);
        }
    }

    private static bool IsIdeographic(int character) =>
        character is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF);

    private bool MayBreakBefore(int index)
    {
        var (previous, next) = (cells[index - 1].Character, cells[index].Character);
        // Spaces stay at the end of the line before. The list of characters that may not start a
        // line is consulted only beside ideographs, not after a space or hyphen.
        return next != ' '
            && (previous is ' ' or '-' || ((IsIdeographic(previous) || IsIdeographic(next)) && !NeverStartsLine.Contains((char)next)));
    }

    /// <summary>
    /// Returns the index after the line's last cell, past start whenever cells remain, since the
    /// first cell is accepted at any width. With cells 10 wide and a width of 35, "ab cd" ends
    /// after its space, while "abcde" has no break and is split after "c".
    /// </summary>
    private int FindLineEnd(int start, float width)
    {
        var (used, lastBreak) = (0f, start);
        for (var i = start; i < cells.Count; i++)
        {
            if (cells[i].Character == '\n')
                return i + 1;
            if (i > start && MayBreakBefore(i))
                lastBreak = i;
            used += cells[i].Advance;
            if (used <= width + Tolerance || cells[i].Character == ' ' || i == start)
                continue;

            SplitsWord |= lastBreak == start;
            return lastBreak == start ? i : lastBreak;
        }

        return cells.Count;
    }

    /// <summary>
    /// Lines must be placed from top to bottom, since Size.Y is the height used so far.
    /// </summary>
    private void PlaceLine(int start, int end)
    {
        var tallest = start == end ? style.Size : 0;
        foreach (var cell in Cells[start..end])
            tallest = MathF.Max(tallest, cell.Size);

        // Capitals sit in the middle of their line, which is what makes a caption look centred on a button.
        var baseline = -Size.Y - (tallest * (style.LineHeight + CapitalHeight) / 2);
        var (pen, inked) = (0f, 0f);
        foreach (ref var cell in Cells[start..end])
        {
            cell.Pen = new Vector2(pen, baseline);
            pen += cell.Advance;
            // Trailing spaces don't count towards the width, except on the last line.
            if (cell.Character is not (' ' or '\n') || end == cells.Count)
                inked = pen;
        }

        lines.Add((start, end, inked));
        Size = new Vector2(MathF.Max(Size.X, inked), Size.Y + (tallest * style.LineHeight));
    }
}
