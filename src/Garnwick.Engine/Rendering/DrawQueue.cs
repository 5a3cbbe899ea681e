namespace Garnwick.Engine.Rendering;

/// <summary>The drawables a camera can see, in drawing order. One sort of plain numbers, in arrays that are kept between frames.</summary>
internal sealed class DrawQueue
{
    private const int DepthSteps = 1024;
    private const int MaxDepth = (1 << 20) - 1;
    private const int LayerShift = 58;

    // A sphere touches a slanted side of the view a little before its centre is one radius from it.
    private const float Slant = 1.1f;

    private long[] keys = new long[256];
    private Drawable[] items = new Drawable[256];

    // The sort moves these, not the drawables: swapping numbers is cheaper than swapping references, which the collector watches.
    private int[] places = new int[256];
    private int count;
    private int next;

    /// <param name="half">Half the view's size: at distance 1, or at any distance when orthographic.</param>
    public void Fill(in Matrix4x4 view, Vector2 half, bool orthographic, LayerMask layers)
    {
        Array.Clear(items, 0, count);
        count = next = 0;
        if (items.Length < Drawable.LooseCount)
        {
            var room = 2 * Drawable.LooseCount;
            (keys, items, places) = (new long[room], new Drawable[room], new int[room]);
        }

        var byLayer = Drawable.ByLayer;
        for (var layer = 0; layer < byLayer.Length; layer++)
        {
            if ((layers.Bits & (1u << layer)) == 0)
                continue;

            var drawables = byLayer[layer];
            var spots = Drawable.SpotsOf(layer);
            for (var i = 0; i < spots.Length; i++)
            {
                ref var spot = ref spots[i];
                if (spot.IsStale)
                    drawables[i].Refresh(ref spot);

                var at = Vector3.Transform(spot.Centre, view);
                var limit = (orthographic ? half : half * at.Z) + new Vector2(spot.Reach * Slant);
                if (MathF.Abs(at.X) > limit.X || MathF.Abs(at.Y) > limit.Y)
                    continue;

                var drawable = drawables[i];
                keys[count] = Key(drawable, at.Z - drawable.DepthBias);
                places[count] = count;
                items[count++] = drawable;
            }
        }

        // The keys end in each drawable's serial, so the order found in does not matter; they begin with its sort layer.
        Array.Sort(keys, places, 0, count);
    }

    /// <summary>Draws on from where the last call stopped, to the end of <paramref name="layer"/>.</summary>
    public void DrawThrough(SortLayer layer, DrawContext context)
    {
        for (; next < count && (SortLayer)(keys[next] >> LayerShift) <= layer; next++)
        {
            var drawable = items[places[next]];
            try
            {
                drawable.Draw(context);
            }
            catch (Exception error)
            {
                Faults.Report(error, $"Draw of {drawable}");
            }
        }
    }

    private static long Key(Drawable drawable, float depth) =>
        ((long)drawable.SortLayer << LayerShift)
        | ((long)(Math.Clamp(drawable.Order, short.MinValue, short.MaxValue) - short.MinValue) << 42)
        | ((long)(MaxDepth - Math.Clamp((int)(depth * DepthSteps), 0, MaxDepth)) << 22)
        | (drawable.Serial & ((1L << 22) - 1));
}
