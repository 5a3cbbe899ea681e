using Garnwick.Bake.Drawing;

namespace Garnwick.Bake.Art;

/// <summary>Draws the elements of one source file in the house style.</summary>
public sealed class Painter(SourceFile file, SharedArt shared, float? zoom = null)
{
    private const string WorldSheet = "world";
    private const string InterfaceSheet = "ui";

    private static readonly Dictionary<string, string> SheetOfAtlas = new()
    {
        ["Creatures"] = WorldSheet,
        ["Druid"] = WorldSheet,
        ["Scenery"] = WorldSheet,
        ["Effects"] = WorldSheet,
        ["Ui"] = InterfaceSheet,
        ["Icons"] = InterfaceSheet,
        ["UI_Shop"] = InterfaceSheet,
        ["AnimalThumbnail"] = InterfaceSheet,
        ["EquipmentThumbnail"] = InterfaceSheet,
        ["Pictures"] = "own",
    };

    public Pen Pen { get; } = new Pen(shared.Palette).Enter(file.Root);

    /// <summary>The place or screen whose own art a sheet holds, or null for a sheet that is shown everywhere.</summary>
    public static string? PlaceOf(string sheet) => sheet.Split('-') is [WorldSheet or InterfaceSheet, var place, ""] ? place : null;

    public float ScaleOf(XElement drawing) => zoom ?? drawing.Number("scale", file.Root.Number("scale", 1));

    public IEnumerable<BakedSource> Bake(XElement drawing) => RigPainter.IsRig(drawing)
        ? RigPainter.Variants(this, drawing).Select(rig => rig.Bake())
        : [new BakedSource([Sprite(drawing)], [])];

    public IEnumerable<BakedSprite> Preview(XElement drawing) =>
        RigPainter.IsRig(drawing) ? RigPainter.Variants(this, drawing).SelectMany(rig => rig.Poses()) : [Sprite(drawing)];

    private BakedSprite Sprite(XElement drawing)
    {
        var name = drawing.Text("id") ?? throw SourceException.At(drawing, "a top-level element needs an id: its sprite's name");
        var scale = ScaleOf(drawing);
        var raster = Draw(drawing, Pen, scale, drawing.Box("box") ?? file.Root.Box("box"))
            ?? throw SourceException.At(drawing, $"\"{name}\" draws nothing");
        var pivot = drawing.Inherited("pivot") == "center"
            ? new SKPoint(raster.Left + raster.Width / 2f, raster.Top + raster.Height / 2f)
            : SKMatrix.CreateScale(scale, scale).MapPoint(drawing.Point("pivot") ?? file.Root.Point("pivot") ?? default);
        var slice = drawing.Numbers("slice", 4)?.Select(border => border * scale).ToArray();
        var onPivot = raster with { Left = raster.Left - pivot.X, Top = raster.Top - pivot.Y };
        return Sprite(drawing, drawing.Inherited("atlas"), name, scale, onPivot) with { Slice = slice };
    }

    public static BakedSprite Sprite(XElement drawing, string? atlas, string name, float scale, Raster raster)
    {
        if (atlas is null || !SheetOfAtlas.TryGetValue(atlas, out var sheet))
            throw SourceException.At(drawing, $"atlas must be one of {string.Join(", ", SheetOfAtlas.Keys)}");

        // A place's or a screen's own art goes on pages of its own, which are in memory only while it is shown. Art of
        // the other kind stays where it was: a region's animals have their thumbnails among the interface's.
        sheet = drawing.Inherited("sheet") switch
        {
            "own" => $"{atlas}-{name}-",
            { } chosen when chosen.StartsWith($"{sheet}-", StringComparison.Ordinal) => $"{chosen}-",
            _ => sheet == "own" ? $"{atlas}-{name}-" : sheet,
        };
        return new BakedSprite(atlas, name, sheet, scale, null, raster);
    }

    /// <summary>Draws within a box, or else trimmed to what is drawn: null if that is nothing.</summary>
    public Raster? Draw(XElement drawing, Pen pen, float scale, SKRect? box = null)
    {
        var style = new HouseStyle(Find);
        try
        {
            var svg = style.Rewrite([drawing], pen);
            if (box is not null)
                return Raster.FromSvg(svg, box.Value, scale);

            var pixels = SKRectI.Ceiling(SKMatrix.CreateScale(scale, scale).MapRect(style.Bounds), outwards: true);
            return Raster.FromSvg(svg, SKMatrix.CreateScale(1 / scale, 1 / scale).MapRect(pixels), scale).Trimmed();
        }
        catch (Exception error) when (error is not SourceException)
        {
            throw SourceException.At(drawing, error.Message);
        }
    }

    public XElement? Find(string id) =>
        file.Find(id) ?? shared.Files.Select(each => each.Find(id)).FirstOrDefault(found => found is not null);
}
