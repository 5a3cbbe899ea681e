namespace Garnwick.Client.Screens.Common;

/// <summary>
/// An outline around its label made of eight plain copies set round a ninth that carries the text itself. The copies drop
/// colour tags, so that the outline keeps one colour under coloured words.
/// </summary>
public sealed class UI_TextOutline(float outLineSize = 1, Color? outLineColor = null) : Component
{
    private const int Copies = 9;
    private const int Centre = Copies - 1;
    private const float Unchanged = 1e-10f;
    private const string ColorTag = "<color=";
    private const int ColorTagLength = 15;
    private const string ColorEnd = "</color>";

    private static readonly Vector2[] Around =
        [new(0, 1.3f), new(1, 1), new(1.3f, 0), new(1, -1), new(0, -1.3f), new(-1, -1), new(-1.3f, 0), new(-1, 1)];

    private readonly List<Label> textList = [];
    private Label myText = null!;
    private bool isActive = true;
    private string prevMessage = "";
    private Vector2 prevAnchoredPos;
    private Vector2 prevRectSizeDelta;
    private Color prevOriginalColor;
    private Color prevOutLineColor;

    public Color OutLineColor { get; set; } = outLineColor ?? Color.Black;

    public Color OriginalColor { get; set; } = Color.White;

    /// <summary>Added to the place of each of the eight outline copies.</summary>
    public Vector2 Offset { get; set; }

    public IReadOnlyList<Label> Texts => textList;

    public static Vector2 GetOffset(int i) => (uint)i < Around.Length ? Around[i] : Vector2.Zero;

    /// <summary>The text as the outline copies show it: each colour tag's opening and its first closing go.</summary>
    public static string StripColors(string text)
    {
        for (var at = text.IndexOf(ColorTag, StringComparison.Ordinal); at >= 0; at = text.IndexOf(ColorTag, StringComparison.Ordinal))
        {
            text = text.Remove(at, Math.Min(ColorTagLength, text.Length - at));
            var end = text.IndexOf(ColorEnd, StringComparison.Ordinal);
            if (end >= 0)
                text = text.Remove(end, ColorEnd.Length);
        }

        return text;
    }

    public static void SetSync(Label source, Label target, string text)
    {
        target.Text = text.Length == 0 ? source.Text : text;
        target.Style = source.Style with { Outline = 0, Shadow = 0 };
        (target.Wraps, target.ReadsMarkup, target.Alignment, target.LeastScale) =
            (source.Wraps, source.ReadsMarkup, source.Alignment, source.LeastScale);
        (target.InlineSprites, target.IgnoresPointer) = (source.InlineSprites, source.IgnoresPointer);
    }

    public void SetActive(bool active)
    {
        isActive = active;
        textList.ForEach(copy => copy.SetActive(active));
        myText.Alpha = 1;
    }

    protected override void OnCreate() => myText = Object.Require<Label>();

    protected override void OnLateUpdate()
    {
        if (!isActive)
        {
            myText.Alpha = 1;
            return;
        }

        // Our labels draw nothing at alpha 0, but their children still draw.
        myText.Alpha = 0;
        if (textList.Count == 0)
            Build();

        if (myText.Text != prevMessage || Moved(myText.Offset, prevAnchoredPos) || Moved(myText.Size, prevRectSizeDelta))
            Sync();
        if (Changed(OutLineColor, prevOutLineColor))
            textList.Take(Centre).ToList().ForEach(copy => copy.Color = OutLineColor);
        if (Changed(OriginalColor, prevOriginalColor))
            textList[Centre].Color = OriginalColor;

        (prevMessage, prevAnchoredPos, prevRectSizeDelta) = (myText.Text, myText.Offset, myText.Size);
        (prevOutLineColor, prevOriginalColor) = (OutLineColor, OriginalColor);
    }

    protected override void OnDestroy()
    {
        textList.ForEach(copy => copy.Destroy());
        textList.Clear();
        if (myText is { IsDestroyed: false })
            myText.Alpha = 1;
    }

    private static bool Moved(Vector2 now, Vector2 before) => Vector2.DistanceSquared(now, before) >= Unchanged;

    private static bool Changed(Color now, Color before) =>
        Vector4.DistanceSquared(new(now.R, now.G, now.B, now.A), new(before.R, before.G, before.B, before.A)) >= Unchanged;

    private void Build()
    {
        for (var i = 0; i < Copies; i++)
        {
            var copy = myText.Label("").Named($"{myText.Name}{i}");
            copy.IgnoresPointer = true;
            textList.Add(copy.At(GetOffset(i).X * outLineSize, GetOffset(i).Y * outLineSize));
        }
    }

    private void Sync()
    {
        var plain = StripColors(myText.Text);
        for (var i = 0; i < Copies; i++)
        {
            var copy = textList[i];
            SetSync(myText, copy, i == Centre ? myText.Text : plain);
            var place = (GetOffset(i) * outLineSize) + (i == Centre ? Vector2.Zero : Offset);
            copy.Sized(myText.Width, myText.Height).At(place.X, place.Y);
            copy.Color = i == Centre ? OriginalColor : OutLineColor;
        }
    }
}
