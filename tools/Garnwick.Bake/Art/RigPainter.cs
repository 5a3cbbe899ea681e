/*
 * Takes a figure apart into sprites that turn on joints, and describes them in one JSON object.
 * Variants gives a painter for the plain figure and one for each variant; variant and view travel
 * as tags in the pen, which decides what is shown. Bake and Poses both get their parts from Parts,
 * which has Collect walk the elements, then sorts them and checks that they hang together. Bake
 * stores the parts singly beside the thumbnails, while Poses lays them over each other for a
 * preview.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Garnwick.Bake.Drawing;

namespace Garnwick.Bake.Art;

/// <summary>Cuts the drawing of a figure into parts, from the front and from behind, once for each of its variants.</summary>
public sealed class RigPainter(Painter painter, XElement rig, string? variant)
{
    private const string Back = "back";
    private const float ThumbnailSide = 256;
    private const float ThumbnailOutline = 5.5f;
    private const float ThumbnailScale = 0.75f;
    private const float StickerRim = 8;

    private readonly float scale = painter.ScaleOf(rig);

    /// <summary>The variant "hero" of the rig "Fox" is named "HeroFox".</summary>
    private string Name => (variant is [var first, .. var rest] ? char.ToUpperInvariant(first) + rest : "") + rig.Text("id");

    /// <summary>
    /// A rig without the attribute has a back view too; just "front" turns it off.
    /// </summary>
    private bool HasBack => rig.Inherited("views") != "front";

    public static bool IsRig(XElement drawing) => drawing.Text("rig") is not null;

    public static IEnumerable<RigPainter> Variants(Painter painter, XElement rig) =>
        rig.Words("variants").Prepend(null).Select(variant => new RigPainter(painter, rig, variant));

    public BakedSource Bake()
    {
        List<BakedSprite> sprites = [.. Thumbnails()];
        // Moves each raster's corner from the drawing's origin to the part's joint. Joints are in
        // drawing units and rasters in pixels: at scale 2, a joint at y -40 is at pixel -80, so a
        // raster whose Top is -100 gets -20. The joint's Y is written with its sign turned, here
        // 40. A part without a raster keeps its entry, with a null Sprite, since others may hang
        // on it.
        object[] Cut(string view, List<Part> parts) =>
        [
            .. parts.Select(part =>
            {
                var sprite = part.Raster is null ? null : $"{Name}/{view}/{part.Name}";
                if (part.Raster is { } raster)
                {
                    var onJoint = raster with { Left = raster.Left - part.Joint.X * scale, Top = raster.Top - part.Joint.Y * scale };
                    sprites.Add(Painter.Sprite(rig, "Creatures", sprite!, scale, onJoint));
                }

                return new { part.Name, part.Parent, part.Joint.X, Y = -part.Joint.Y, Sprite = sprite };
            }),
        ];

        var front = Parts(PenFor());
        // Height is how far the highest raster reaches above the origin, in drawing units: a Top
        // of -240 at scale 2 gives 120. The calls to Cut also add to sprites, so that list is
        // complete only after this object is built.
        var shape = new
        {
            Name,
            Motion = rig.Text("rig"),
            Height = -front.Min(part => part.Raster?.Top ?? 0) / scale,
            Front = Cut("front", front),
            Back = HasBack ? Cut(Back, Parts(PenFor(Back))) : [],
        };
        return new BakedSource(sprites, [(JsonObject)JsonSerializer.SerializeToNode(shape)!]);
    }

    /// <summary>The figure at rest, put together from its parts.</summary>
    public IEnumerable<BakedSprite> Poses()
    {
        yield return Painter.Sprite(rig, "Creatures", Name, scale, Assembled(Parts(PenFor())));
        if (HasBack)
            yield return Painter.Sprite(rig, "Creatures", Back, scale, Assembled(Parts(PenFor(Back))));
    }

    /// <summary>
    /// Replaces the pen's tags with the given ones and the variant; OfType drops the null of the
    /// plain figure.
    /// </summary>
    private Pen PenFor(params string[] tags) => painter.Pen with { Tags = [.. tags.Append(variant).OfType<string>()] };

    private IEnumerable<BakedSprite> Thumbnails()
    {
        if (rig.Inherited("thumbnail") == "no")
            yield break;

        var pen = PenFor("thumbnail");
        // A first drawing without outline, at scale 1, serves to measure the figure. Its longer
        // side is fitted into 256 less four outlines, 234, so a figure of 100 by 200 is enlarged
        // 1.17 times and has 11 units free at either end for the outline.
        var plain = painter.Draw(rig, pen with { Outline = 0 }, 1) ?? throw SourceException.At(rig, "the rig draws nothing");
        var fit = (ThumbnailSide - 4 * ThumbnailOutline) / Math.Max(plain.Width, plain.Height);
        // The translation is applied first, bringing the figure's middle to the origin, and then
        // the scaling, which leaves it there. The frame is centred on the origin as well.
        var centred = SKMatrix.CreateScale(fit, fit)
            .PreConcat(SKMatrix.CreateTranslation(-plain.Left - plain.Width / 2f, -plain.Top - plain.Height / 2f));
        var frame = SKRect.Create(-ThumbnailSide / 2, -ThumbnailSide / 2, ThumbnailSide, ThumbnailSide);
        Raster Draw(SKRect box) => painter.Draw(rig, pen with { Matrix = centred, Outline = ThumbnailOutline }, ThumbnailScale, box)!;

        var name = Name.ToLowerInvariant();
        yield return Painter.Sprite(rig, "AnimalThumbnail", name, ThumbnailScale, Draw(frame));
        if (rig.Inherited("thumbnail") != "sticker")
            yield break;

        // The box grows by the rim on each side, from 256 to 272 units, to make room for it.
        // Rimmed works on pixels, hence 8 * 0.75 = 6.
        var sticker = Draw(SKRect.Inflate(frame, StickerRim, StickerRim)).Rimmed(StickerRim * ThumbnailScale);
        yield return Painter.Sprite(rig, "AnimalThumbnail", name + "_white", ThumbnailScale, sticker);
    }

    private List<Part> Parts(Pen pen)
    {
        // The sort is stable, so parts of equal order stay in document order. Assembled paints in
        // this order, later parts over earlier ones.
        List<Part> parts = [.. Collect(rig, pen, 0).OrderBy(part => part.Order)];
        // Both names are taken from the start, as they are the fixed points on which parts may
        // hang; a part with either name is refused like a twin.
        HashSet<string> names = ["root", "ground"];
        if (parts.Find(part => !names.Add(part.Name)) is { } twin)
            throw SourceException.At(rig, $"{Name} has two parts named \"{twin.Name}\"");

        // Peeling off the parts whose parents are placed leaves those that hang from nothing, or from each other.
        var (loose, placed) = (parts.ToList(), new HashSet<string> { "root", "ground" });
        // The predicate places a part as it removes it, so a child listed after its parent can go
        // in the same pass, and one listed before it waits for the next. A pass that removes
        // nothing means a missing parent or a circle.
        while (loose.Count > 0)
        {
            if (loose.RemoveAll(part => placed.Contains(part.Parent) && placed.Add(part.Name)) == 0)
                throw SourceException.At(rig, $"{Name}'s \"{loose[0].Name}\" hangs on \"{loose[0].Parent}\", which is not joined to it");
        }

        return parts;
    }

    /// <summary>
    /// Finds the parts below an element, handing pen and order down. The walk stops at a part: what
    /// is inside belongs to its picture and is not searched for further parts.
    /// </summary>
    private IEnumerable<Part> Collect(XElement element, Pen outer, float order)
    {
        if (!outer.Shows(element) || Definitions.IsDefinition(element))
            return [];

        var pen = outer.Enter(element);
        order = pen.Tags.Contains(Back) ? element.Number("back-order", order) : order;
        if (element.Text("part") is { } name)
        {
            // Without "on", the body and names that begin with "leg" hang on the root and the rest
            // on the body: "legLeft" on "root", "head" on "body".
            var parent = element.Inherited("on") ?? (name == "body" || name.StartsWith("leg") ? "root" : "body");
            // An empty group is a joint without a picture.
            var raster = element.Name.LocalName == "g" && !element.HasElements ? null : painter.Draw(element, outer, scale);
            return [new Part(name, parent, pen.Matrix.MapPoint(element.Point("joint") ?? default), order, raster)];
        }

        return element.Name.LocalName switch
        {
            "g" => element.Elements().SelectMany(child => Collect(child, pen, order)),
            "use" => Collect(new Definitions(painter.Find).Target(element), pen.MovedBy(element), order),
            _ => throw SourceException.At(element, "in a rig, every shape belongs to a part"),
        };
    }

    /// <summary>
    /// Paints the rasters into the smallest box around them all, shifted by that box's corner. At
    /// least one part must have a raster.
    /// </summary>
    private static Raster Assembled(List<Part> parts)
    {
        var rasters = parts.Select(part => part.Raster).OfType<Raster>().ToList();
        var box = rasters.Select(raster => SKRect.Create(raster.Left, raster.Top, raster.Width, raster.Height)).Aggregate(SKRect.Union);
        return Raster.Paint((int)box.Width, (int)box.Height, canvas =>
        {
            foreach (var raster in rasters)
            {
                using var image = raster.ToImage();
                canvas.DrawImage(image, raster.Left - box.Left, raster.Top - box.Top, SKSamplingOptions.Default);
            }
        });
    }

    private sealed record Part(string Name, string Parent, SKPoint Joint, float Order, Raster? Raster);
}
