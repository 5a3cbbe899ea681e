namespace Garnwick.Client.Screens.Kit;

/// <summary>
/// Dims the screen behind a popup, once however many popups are open: only the front-most of them keeps its tint, so a dialog
/// over a popup over a popup does not darken the game nearly to black.
/// </summary>
internal sealed class SharedDim : Component
{
    private static readonly List<SharedDim> Open = [];

    private readonly Graphic backdrop;
    private Color wanted;
    private Color shown;

    public SharedDim(Graphic backdrop) => (this.backdrop, wanted, shown) = (backdrop, backdrop.Color, backdrop.Color);

    /// <summary>The tinted backdrop in front of all the others, if any.</summary>
    internal static Graphic? Front
    {
        get
        {
            SharedDim? front = null;
            foreach (var dim in Open)
            {
                dim.Adopt();
                if (dim.wanted.A > 0 && (front is null || dim.Depth >= front.Depth))
                    front = dim;
            }

            return front?.backdrop;
        }
    }

    // Back to front among the canvases; of two on one canvas, the one opened later is in front.
    private int Depth
    {
        get
        {
            var canvas = backdrop.GetInParent<Canvas>();
            var layers = Overlay.Canvases;
            for (var i = layers.Count - 1; i >= 0; i--)
            {
                if (ReferenceEquals(layers[i], canvas))
                    return i;
            }

            return -1;
        }
    }

    protected override void OnEnable()
    {
        Open.Add(this);
        Refresh();
    }

    protected override void OnLateUpdate() => Refresh();

    protected override void OnDisable() => Open.Remove(this);

    // A popup that hides its own backdrop (or tints it afresh) says so by setting the colour.
    private void Adopt()
    {
        if (backdrop.Color != shown)
            wanted = backdrop.Color;
    }

    private void Refresh()
    {
        shown = ReferenceEquals(Front, backdrop) ? wanted : wanted.WithAlpha(0);
        backdrop.Color = shown;
    }
}
