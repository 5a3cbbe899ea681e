/*
 * Writes tiny drawings, a palette and a motion into a temporary folder, runs the art bake over
 * them and checks what the sprite library reads back from the output. Draw and Write prepare the
 * sources, Bake runs the stage and opens the result, and Pixel samples a baked texture. The folder
 * lasts for one test, so a second Bake within a test meets the output of the first. Faulty sources
 * must fail with a message that names their file. The last test tries the rectangle packer alone,
 * without any files.
 */
using Garnwick.Bake.Art;
using Garnwick.Bake.Packing;
using Garnwick.Engine.Assets;
using Garnwick.Engine.Graphics;
using SkiaSharp;

namespace Garnwick.Bake.Tests;

/// <summary>Small sources, baked and then read back by the game's own library.</summary>
public sealed class ArtTests : IDisposable
{
    /// <summary>
    /// Has no fill or atlas of its own; Draw supplies the atlas. Used twice in one bake, its id
    /// clashes.
    /// </summary>
    private const string Dot = """<circle id="dot" r="9"/>""";

    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("garnwick-art");
    private readonly BakeFolders folders;

    public ArtTests()
    {
        folders = new BakeFolders(root.FullName, Path.Combine(root.FullName, "out"));
        Directory.CreateDirectory(folders.Sources("art"));
        Write("palette.txt", "ink:#000000 red:#c80000");
        // The head track is written once and repeated by x2, which the rig test relies on.
        Write("a.motion", "motion still\nstate Idle 1 loop\n  head angle 0 .25:9 0 x2");
    }

    public void Dispose() => root.Delete(recursive: true);

    [Fact]
    public void A_flat_shape_comes_back_outlined_and_lit_around_its_pivot()
    {
        Draw("a.svg", """
            <rect id="box" scale="2" outline="4" transform="scale(-2 2)" x="-10" y="-50" width="50" height="50" fill="red"/>
            """);

        var box = Bake().Get("Ui", "box");

        // The 50 unit square doubles to 100, and a margin of 4.5 on each side, the outline of 4
        // and a half more, makes 109.
        Assert.Equal(new Vector2(109), box.Size);
        // Mirrored, x runs from -80 to 20, so the origin lies 80 + 4.5 from the left edge. The
        // pivot's y counts up from the bottom, where the square ends at 0, which leaves the margin
        // of 4.5.
        Assert.Equal(new Vector2(84.5f, 4.5f) / 109, box.Pivot);
        Assert.Equal([0, 0, 0, 255], Pixel(box, 2, 55));
        Assert.Equal([200, 0, 0, 255], Pixel(box, 55, 55));
        // The samples lie just inside the outline, at 4.5 from either side. Light must follow the
        // finished picture: if it were mirrored with the shape, the two sides would swap.
        Assert.True(Pixel(box, 6, 55)[0] > 200, "lit from the left, though mirrored");
        Assert.True(Pixel(box, 102, 55)[0] < 200, "shaded on the right");
    }

    [Fact]
    public void A_boxed_sprite_keeps_its_frame_and_border_and_repeats_its_edge()
    {
        Draw("a.svg", """
            <rect id="tile" class="flat" opacity=".5" fill="red" width="40" height="20" scale=".5" box="0 0 40 20" slice="2 4 6 8"/>
            """);

        var library = Bake();
        var tile = library.Get("Ui", "tile");

        // The size stays in design units although the sprite is baked at half scale.
        Assert.Equal((new Vector2(40, 20), new Insets(2, 4, 6, 8)), (tile.Size, tile.Border));
        // The palette's red of 200 at half opacity is stored as about 100, so colour is already
        // multiplied by alpha.
        Assert.InRange(Pixel(tile, 20, 10)[0], 99, 101);
        // The second point lies outside the frame and must read like the inside, so that sampling
        // across the border brings in no foreign colour.
        Assert.Equal(Pixel(tile, 20, 10), Pixel(tile, -2, -2));
        Assert.Null(library.Find("Ui", "absent"));
    }

    [Fact]
    public void A_rig_is_cut_into_parts_for_each_side_and_variant()
    {
        Draw("a.svg", """
            <g id="Blob" rig="still" variants="hero" hero-transform="scale(2)" thumbnail="sticker">
              <circle part="body" cy="-10" r="10"/>
              <circle part="head" joint="-4 -20" back-order="-1" cy="-30" r="10"/>
              <circle part="eyes" on="head" not="back" cy="-30" r="2"/>
              <circle part="crown" on="head" only="hero" cy="-44" r="4"/>
            </g>
            """);

        var library = Bake();

        // The crown is drawn for the hero variant alone, so the plain rig lacks it.
        Assert.Equal(["body", "head", "eyes"], library.Rigs["Blob"].Front.Select(part => part.Name));
        // From behind, back-order -1 puts the head before the body in the list, and the eyes are
        // left out.
        Assert.Equal(["head", "body", "crown"], library.Rigs["HeroBlob"].Back.Select(part => part.Name));
        // The joint at -4 -20 is doubled by the hero's transform and its y turned to point up,
        // which gives -8 and 40.
        Assert.Equal(new RigPart("head", "body", -8, 40, "HeroBlob/front/head"), library.Rigs["HeroBlob"].Front[1]);
        // The body looks the same from both sides, so both names share one area of the page.
        Assert.Equal(library.Get("Creatures", "Blob/front/body").Uv, library.Get("Creatures", "Blob/back/body").Uv);
        var sticker = library.Get("AnimalThumbnail", "heroblob_white");
        Assert.Equal([255, 255, 255, 255], Pixel(sticker, sticker.Size.X / 2, sticker.Size.Y - 9));
        // One pass has keys at 0, .25 and 1. Two passes in the same state halve them to 0, .125
        // and .5, then add .5, .625 and 1; the double .5 is where the passes meet.
        Assert.Equal([0, 0.125f, 0.5f, 0.5f, 0.625f, 1], library.Motions["still"].States[0].Tracks[0].Keys.Select(key => key.At));
    }

    [Fact]
    public void Only_what_changed_is_baked_again()
    {
        Draw("a.svg", Dot);
        Draw("b.svg", """<circle id="moon" atlas="Scenery" class="flat" r="9" fill="red"/>""");
        Bake();
        var page = Path.Combine(folders.Output("art"), "ui0.png");
        // An old write time serves as a marker: if the page were written again, the time would
        // change.
        File.SetLastWriteTimeUtc(page, DateTime.UnixEpoch);

        Draw("b.svg", """<circle id="sun" atlas="Scenery" class="flat" r="9" fill="red"/>""");
        Assert.Equal(["sun"], Bake().Atlas("Scenery")!.Names);
        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(page));

        // The palette counts as a source of each drawing, so the sun turns from 200 to 100
        // although b.svg is untouched.
        Write("palette.txt", "ink:#000000 red:#640000");
        Assert.Equal([100, 0, 0, 255], Pixel(Bake().Get("Scenery", "sun"), 10, 10));

        // Removing the last drawing of an atlas must take its page away too, leaving the Ui page
        // alone.
        File.Delete(Path.Combine(folders.Sources("art"), "b.svg"));
        Assert.Null(Bake().Atlas("Scenery"));
        Assert.Equal([page], Directory.GetFiles(folders.Output("art"), "*.png"));
    }

    [Theory]
    [InlineData("<g id='x'><circle r='9'></g>", "end tag")]
    [InlineData("<circle id='x' r='9' fill='rde'/>", "unknown colour")]
    [InlineData("<path id='x' d='M0 0Q1'/>", "bad path")]
    [InlineData("<use id='x' href='#x'/>", "uses itself")]
    [InlineData("<use id='x' href='#y'/>", "nothing has the id")]
    [InlineData("<g id='x'/>", "draws nothing")]
    [InlineData("<circle id='x' r='2100' class='flat'/>", "larger than a page")]
    [InlineData(Dot, "also in")]
    [InlineData("<g id='X' rig='dance'><circle part='body' r='9'/></g>", "unknown motion")]
    [InlineData("<g id='X' rig='still'><circle part='body' on='head' r='9'/><circle part='head' r='9'/></g>", "not joined")]
    public void A_bad_source_is_named(string drawing, string complaint)
    {
        // A sound drawing beside the bad one: the fault must name bad.svg, and the row that draws
        // Dot again finds its id taken.
        Draw("a.svg", Dot);
        Draw("bad.svg", drawing);

        // Within digs the source faults out of whatever exception the bake throws, so the test
        // does not depend on how it is wrapped.
        var fault = Assert.Single(SourceException.Within(Assert.ThrowsAny<Exception>(Bake)));

        Assert.Matches($@"bad\.svg\(\d+\): error .*{complaint}", fault.BuildMessage);
    }

    [Theory]
    [InlineData("state Run 0")]
    [InlineData("state Run 1 next=Nowhere")]
    [InlineData("  head angle .5:1 .2:0")]
    [InlineData("  head spin 1")]
    public void A_bad_motion_is_named(string line)
    {
        // The line is added to an otherwise valid motion that builds on still, so it alone can be
        // at fault. In the third row the key times run backwards, from .5 to .2.
        Write("b.motion", $"motion bad like still\namend Idle\n{line}");

        Assert.Contains("b.motion(", Assert.Throws<SourceException>(Bake).BuildMessage);
    }

    [Fact]
    public void A_places_world_art_has_pages_of_its_own_that_may_leave_memory_and_its_interface_art_stays_shared()
    {
        // Both files draw into the same two atlases, but the first names a sheet. That parts the
        // scenery and leaves the icons together.
        Write("a.svg", """<svg sheet="world-meadow"><circle id="oak" atlas="Scenery" r="9"/><circle id="thumb" atlas="Icons" r="9"/></svg>""");
        Write("b.svg", """<svg><circle id="rock" atlas="Scenery" r="9"/><circle id="coin" atlas="Icons" r="9"/></svg>""");

        var library = Bake();
        var (oak, rock) = (library.Get("Scenery", "oak").Texture, library.Get("Scenery", "rock").Texture);

        Assert.NotSame(oak, rock);
        Assert.Same(library.Get("Icons", "thumb").Texture, library.Get("Icons", "coin").Texture);
        Assert.Equal((true, false), (oak.MayLeaveMemory, rock.MayLeaveMemory));
    }

    [Fact]
    public void Packed_rectangles_fill_the_page_without_touching()
    {
        const int side = 512;
        // The fixed seed makes the run repeatable. Sides average 35, so 400 rectangles have nearly
        // twice the area of the page and some must be refused.
        var (skyline, random) = (new Skyline(side, side), new Random(1));
        List<SKRectI> placed = [];
        foreach (var size in Enumerable.Range(0, 400).Select(_ => new SKSizeI(random.Next(1, 70), random.Next(1, 70))))
        {
            // Null means there is no room for this size; a later, smaller one may still fit.
            if (skyline.Place(size.Width, size.Height) is not { } corner)
                continue;

            var area = SKRectI.Create(corner, size);
            Assert.True(SKRectI.Create(side, side).Contains(area));
            Assert.DoesNotContain(placed, area.IntersectsWith);
            placed.Add(area);
        }

        // At least two thirds of the page must be used, or a packer that refuses too much would
        // pass.
        Assert.InRange(placed.Sum(area => area.Width * area.Height), side * side * 2 / 3, side * side);
    }

    // The position is in design pixels from the sprite's top left corner.
    private static byte[] Pixel(Sprite sprite, float x, float y)
    {
        // Goes through the sprite's place on the page, so the bake scale drops out and positions
        // hold at any resolution.
        var at = sprite.Uv.At(new Vector2(x, y) / sprite.Size) * new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        // Four bytes a pixel, row after row.
        return sprite.Texture.Pixels.AsSpan(4 * ((int)at.Y * sprite.Texture.Width + (int)at.X), 4).ToArray();
    }

    private SpriteLibrary Bake()
    {
        // A new library each time, so the test sees what was written and nothing kept from an
        // earlier bake.
        ArtStage.Run(folders);
        return new SpriteLibrary(folders.Output("art"));
    }

    private void Draw(string file, string drawing) => Write(file, $"<svg atlas='Ui'>{drawing}</svg>");

    private void Write(string file, string text) => File.WriteAllText(Path.Combine(folders.Sources("art"), file), text);
}
