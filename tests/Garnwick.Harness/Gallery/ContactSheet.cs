namespace Garnwick.Harness.Gallery;

/// <summary>Lays captioned cells out on as many pages as they need.</summary>
public static class ContactSheet
{
    private const float CaptionHeight = 36;

    /// <param name="fill">Builds one item inside a square cell.</param>
    /// <param name="frames">How long a page runs before its picture is taken.</param>
    public static IEnumerable<(string, Texture)> Pages<T>(
        HeadlessGame game, string title, IEnumerable<T> items, int columns, Func<T, string> caption, Action<Widget, T> fill, int frames = 1)
    {
        var side = Overlay.Width / columns;
        foreach (var (index, page) in items.Chunk(columns * (int)(Overlay.Height / (side + CaptionHeight))).Index())
        {
            var canvas = new Canvas(title);
            var grid = canvas.Solid(Color.Hex(0x7C9A6A)).Fill().AsGrid(side, side + CaptionHeight, columns: columns);
            foreach (var item in page)
            {
                var cell = grid.Box();
                fill(cell.Box().Sized(side - 12, side - 6).At(Anchor.Top, 0, -6), item);
                cell.Label(caption(item), new TextStyle(22, Color.White) { Outline = 0.1f }).DockBottom(CaptionHeight).OneLine().Literal();
            }

            Stage.Add(canvas);
            game.Frames(frames);
            yield return ($"{title} {index + 1}", SoftwareRenderer.Capture());
            canvas.DestroyNow();
        }
    }
}
