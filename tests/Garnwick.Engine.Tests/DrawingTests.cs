/*
 * Checks what reaches the screen, from camera and culling down to batches, pixels and texture
 * memory. Most scene tests place sprites before one shared camera, then either count the vertices
 * that GameLoop.Draw puts in a DrawList or read a pixel from a software capture. The tests of
 * DrawList, Png, HalfSize and TextureResidency call those types directly and need no frame. The
 * camera is made per test, since it hangs on the stage that the base constructor has just started.
 */
using Garnwick.Engine.Graphics;
using Garnwick.Engine.Rendering;

namespace Garnwick.Engine.Tests;

public sealed class DrawingTests : EngineTest
{
    /// <summary>
    /// One white pixel, so a sprite's tint reaches the screen unchanged.
    /// </summary>
    private static readonly Sprite Square = Sprite.Whole(new Texture(1, 1, () => [255, 255, 255, 255])) with { Size = new(200) };
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// The parent at the origin carries the pitch of 50 and the yaw of 45, and the camera sits 30
    /// behind it, so the origin is at the centre of the view.
    /// </summary>
    private readonly Camera camera = Stage.Add(new SceneObject { LocalEulerAngles = new(50, 45, 0) })
        .AddChild(new SceneObject { LocalPosition = new(0, 0, -30) }).Add(new Camera());

    [Fact]
    public void The_camera_looks_north_east_and_its_conversions_agree()
    {
        // With a yaw of 45, equal steps in x and z lead straight ahead: the point stays on the
        // middle column and rises up the screen, while (1, 0, -1) lies to the right.
        var ahead = camera.WorldToViewport(new(3, 0, 3));
        Assert.Equal(0.5, ahead.X, 1e-4);
        Assert.True(ahead.Y > 0.5f);
        Assert.True(camera.WorldToViewport(new(1, 0, -1)).X > 0.5f);
        Assert.Equal(0, Vector3.Distance(new(3, 0, 3), camera.ViewportToGround(new(ahead.X, ahead.Y))), 1e-2);
    }

    [Fact]
    public void Nearer_things_cover_a_whole_group_and_what_is_out_of_view_is_not_drawn()
    {
        // The camera looks from the south-west, so this small step back along x and z puts red
        // nearer. The blue part's Order of 9 counts only inside its group and must not lift it
        // over red.
        Spawn(new SpriteRenderer { Sprite = Square, Color = Red, Facing = Facing.Camera }, new(-0.1f, 0, -0.1f));
        Spawn(new SortingGroup()).Object.AddChild("part").Add(new SpriteRenderer { Sprite = Square, Color = Blue, Order = 9 });
        Spawn(new SpriteRenderer { Sprite = Square }, new(40, 0, 0));

        var frame = new DrawList();
        GameLoop.Draw(frame);
        // Two quads of four vertices share one texture and so one batch; the third sprite, 40
        // units away, adds nothing.
        Assert.Equal((1, 8), (frame.Batches.Length, frame.Vertices.Length));
        Assert.Equal(Red, PixelAt(Vector3.Zero));
    }

    [Fact]
    public void A_camera_shows_only_its_layers_and_follows_a_change_of_layer()
    {
        var hidden = Layer.Named("Hidden");
        camera.Layers = LayerMask.All.Without(hidden);
        var sprite = Spawn(new SpriteRenderer { Sprite = Square, Color = Red, Facing = Facing.Camera });
        Assert.Equal(4, Drawn());
        sprite.Object.Layer = hidden;
        Assert.Equal(0, Drawn());
        sprite.Object.Layer = default;
        Assert.Equal(4, Drawn());
    }

    // The cull keeps each thing's place between frames, so whatever changes what it covers must reach the next frame's cull.
    [Theory]
    [InlineData("moved")]
    [InlineData("parent moved")]
    [InlineData("scaled")]
    [InlineData("sprite grown")]
    [InlineData("group widened")]
    [InlineData("handed to another")]
    [InlineData("shown again")]
    public void What_was_out_of_view_comes_into_it_once_changed(string change)
    {
        var far = new Vector3(40, 0, 0);
        var holder = Stage.Add(new SceneObject { LocalPosition = far });
        var sprite = holder.AddChild("sprite").Add(new SpriteRenderer { Sprite = Square, Facing = Facing.Camera });
        var group = change == "group widened" ? holder.Add(new SortingGroup { Radius = 1 }) : null;
        var grown = Square with { Size = new(4000) };

        // This first draw makes the cull record the sprite as out of view; without it the change
        // below would have no stale place to correct.
        Assert.Equal(0, Drawn());
        // Each change brings something over the origin from 40 units away: a local offset of -40
        // cancels the holder's 40, a scale of 20 or a size of 4000 makes the sprite twenty times
        // larger, and a group radius of 60 reaches past the 40. The group is judged by its own
        // radius, so its sprite is drawn although it has not moved.
        Action act = change switch
        {
            "moved" => () => sprite.Object.LocalPosition = -far,
            "parent moved" => () => holder.LocalPosition = Vector3.Zero,
            "scaled" => () => holder.LocalScale = new(20),
            "sprite grown" => () => sprite.Sprite = grown,
            "group widened" => () => group!.Radius = 60,

            // What has come to a holder, or been shown on it, since it last moved hears its next move too.
            "handed to another" => () =>
            {
                var other = Stage.Add(new SceneObject { LocalPosition = 2 * far });
                sprite.Object.SetParent(other);
                // Drawing at 80 units settles the sprite under its new parent, so only the
                // parent's next move can bring it into view.
                Assert.Equal(0, Drawn());
                other.LocalPosition = Vector3.Zero;
            },
            _ => () =>
            {
                sprite.Enabled = false;
                // Moves while the sprite is disabled, so it has to pick up the new place when
                // enabled and still hear the move after that.
                holder.LocalPosition = 2 * far;
                sprite.Enabled = true;
                Assert.Equal(0, Drawn());
                holder.LocalPosition = Vector3.Zero;
            },
        };
        act();
        Assert.True(Drawn() > 0, change);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_drawable_still_hears_its_object_move_once_another_on_it_is_put_away(int putAway)
    {
        var holder = Stage.Add(new SceneObject { LocalPosition = new(40, 0, 0) });
        SpriteRenderer[] sprites =
        [
            holder.Add(new SpriteRenderer { Sprite = Square, Facing = Facing.Camera }),
            holder.Add(new SpriteRenderer { Sprite = Square, Facing = Facing.Camera }),
        ];
        Assert.Equal(0, Drawn());

        // Either sprite may be the one put away, so the test covers the first and the last
        // listener on the object; the four vertices belong to the one left.
        sprites[putAway].Enabled = false;
        holder.LocalPosition = Vector3.Zero;
        Assert.Equal(4, Drawn());
    }

    [Fact]
    public void A_mesh_points_past_the_vertices_before_it_however_many_indices_it_brings()
    {
        var list = new DrawList();
        list.AddMesh(null, 3, [0, 1, 2]);
        // Nineteen indices are no multiple of 2, 4 or 8, so an offset added in blocks has a
        // remainder to handle. Each index must grow by 3, the vertices already in the list.
        int[] strip = [.. Enumerable.Range(0, 19).Select(at => at % 7)];
        list.AddMesh(null, 7, strip);

        Assert.Equal([0, 1, 2, .. strip.Select(index => index + 3)], list.Indices.ToArray());
        Assert.Equal((10, 1), (list.Vertices.Length, list.Batches.Length));
    }

    [Fact]
    public void Quads_and_meshes_share_a_batch_until_the_texture_or_clip_changes()
    {
        var list = new DrawList();
        list.AddMesh(null, 3, [0, 1, 2]);
        list.AddRect(null, new Rect(0, 0, 1, 1), default, Vector4.One);
        list.AddRect(Square.Texture, new Rect(0, 0, 1, 1), default, Vector4.One);
        list.Clip = new Rect(0, 0, 5, 5);
        list.AddRect(Square.Texture, new Rect(2, 2, 1, 1), default, Vector4.One);

        // The mesh takes vertices 0 to 2 and the quads start at 3, 7 and 11, each as two triangles
        // that share the corners first and first + 2.
        Assert.Equal([0, 1, 2, 3, 4, 5, 3, 5, 6, 7, 8, 9, 7, 9, 10, 11, 12, 13, 11, 13, 14], list.Indices.ToArray());
        // The untextured mesh and quad make one batch of 3 + 6 indices; the new texture and then
        // the new clip each start another of 6.
        Assert.Equal([(0, 9), (9, 6), (15, 6)], list.Batches.ToArray().Select(batch => (batch.FirstIndex, batch.IndexCount)));
        Assert.Equal([new(2, 2), new(3, 2), new(3, 3), new(2, 3)], list.Vertices[11..].ToArray().Select(corner => corner.Position));
    }

    [Fact]
    public void Night_darkens_the_world_except_around_a_lamp()
    {
        Spawn(new SpriteRenderer { Sprite = Square, Facing = Facing.Ground }).Object.LocalScale = new(20);
        Spawn(new AmbientLight { Color = Blue });
        Spawn(new PointLight { Radius = 3, InnerRadius = 2 });

        Assert.Equal(Color.White, PixelAt(Vector3.Zero));
        // This point is about 5.7 units from the lamp, beyond its radius of 3, so white ground
        // takes the ambient blue alone. The origin lies inside the inner radius and keeps full
        // white.
        Assert.Equal(Blue, PixelAt(new(4, 0, 4)));
    }

    [Fact]
    public void A_trail_follows_steps_but_not_a_teleport()
    {
        var trail = Spawn(new TrailRenderer());
        Frames();
        trail.Object.Position = Vector3.UnitX;
        Frames();
        // Points run from the newest to the oldest.
        Assert.Equal([Vector3.UnitX, Vector3.Zero], trail.Points);

        trail.Object.Position = new Vector3(40, 0, 0);
        Frames();
        // A jump of 39 units in one frame drops the old points, so no streak is drawn across the
        // gap.
        Assert.Equal([trail.Position], trail.Points);
    }

    [Fact]
    public void A_wide_window_gets_bars_and_a_picture_survives_its_file()
    {
        Screen.Resize(1920, 1080);
        // The game area keeps 9:16: 1080 * 9 / 16 is 607.5, rounded to 608, and (1920 - 608) / 2
        // leaves 656 on the left.
        Assert.Equal(new Rect(656, 0, 608, 1080), Screen.GameArea);

        var file = Png.Encode(new Texture(2, 1, () => [1, 2, 3, 255, 9, 8, 7, 255]));
        Assert.Equal([1, 2, 3, 255, 9, 8, 7, 255], Png.Decode(file).Pixels);
        // Twenty bytes end inside the PNG header chunk, after the width.
        Assert.Throws<InvalidDataException>(() => Png.Decode(file[..20]));
    }

    [Fact]
    public void Only_fixed_pixels_are_let_go_and_a_twin_loads_them_again()
    {
        var loads = 0;
        // The first alpha byte counts the loads, so the pixels themselves tell which load they
        // came from.
        var page = new Texture(3, 1, () => [0, 10, 255, (byte)++loads, 255, 20, 255, 0, 7, 8, 9, 10]) { IsFixed = true };
        Assert.Equal(1, page.Pixels[3]);
        Assert.True(page.TryReleasePixels());
        // Channels are averaged in pairs and halves round up: 0 and 255 give 128, 10 and 20 give
        // 15, and alpha 2 and 0 give 1. The odd third column has no partner and is kept as it is.
        Assert.Equal([128, 15, 255, 1, 7, 8, 9, 10], HalfSize.TwinOf(page).Pixels);
        Assert.Equal(2, loads);

        // A twin made ahead lets go of its pixels with its whole, and makes them again if it is drawn after all.
        _ = HalfSize.TwinOf(page).Pixels;
        Assert.Equal(2, loads);
        HalfSize.ReleaseTwinOf(page);
        // Alpha is now (3 + 0) / 2 rounded up to 2, which shows that the twin was made again from
        // a third load.
        Assert.Equal([128, 15, 255, 2, 7, 8, 9, 10], HalfSize.TwinOf(page).Pixels);
        Assert.Equal(3, loads);
        Assert.False(HalfSize.TwinOf(page).MayLeaveMemory);
        Assert.True(HalfSize.TwinOf(new Texture(2, 2) { IsFixed = true, MayLeaveMemory = true }).MayLeaveMemory);

        var painted = new Texture(1, 1);
        painted.Pixels[0] = 9;
        // Painted pixels have no loader to bring them back, so letting them go would lose the 9.
        Assert.False(painted.TryReleasePixels());
        Assert.Equal(9, painted.Pixels[0]);
    }

    [Fact]
    public void A_page_unseen_for_a_while_leaves_memory_once_and_painted_pixels_stay()
    {
        var residency = new TextureResidency();
        var (page, painted) = (new Texture(2, 2, () => new byte[16]) { IsFixed = true, MayLeaveMemory = true }, new Texture(4, 4));
        residency.Seen(page);
        residency.Seen(painted);
        List<Texture> left = [];
        for (var frame = 1; frame <= 3 * TextureResidency.FramesUnseenBeforeLeaving; frame++)
        {
            // Being seen just before its time runs out starts the page's count again. The loop
            // then runs long enough for a second departure to show, if one were reported.
            if (frame == TextureResidency.FramesUnseenBeforeLeaving)
            {
                Assert.Empty(left);
                residency.Seen(page);
            }

            left.AddRange(residency.EndFrame());
        }

        Assert.Equal([page], left);
        // At four bytes a pixel the page holds 16 and the painted texture 64: 80 at the peak, and
        // 64 once the page has left.
        Assert.Equal((64, 80), (residency.Bytes, residency.MostBytes));
    }

    /// <summary>
    /// Captures a new picture on each call and reads four bytes per pixel, row by row. The point
    /// must be on the screen, or the offset falls outside the picture or on another pixel.
    /// </summary>
    private Color PixelAt(Vector3 world)
    {
        var (shot, at) = (SoftwareRenderer.Capture(), camera.WorldToScreen(world));
        var pixel = shot.Pixels.AsSpan(4 * (((int)at.Y * shot.Width) + (int)at.X));
        return Color.FromBytes(pixel[0], pixel[1], pixel[2]);
    }

    /// <summary>
    /// Draws one frame without advancing the clock; a plain sprite counts as 4 vertices.
    /// </summary>
    private static int Drawn()
    {
        var frame = new DrawList();
        GameLoop.Draw(frame);
        return frame.Vertices.Length;
    }
}
