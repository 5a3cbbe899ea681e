/*
 * Pictures the rigs in four runs of contact sheets: figures from their sides, the fallen, the
 * druid's outfits on two bodies, and the motions. Draw sets the lists up as lazy queries, and
 * ContactSheet calls back for each cell. There Show builds the rig, and Dress or Hold then changes
 * it before the page is captured.
 */
using Garnwick.Engine.Assets;
using Garnwick.Engine.Rigs;

namespace Garnwick.Harness.Gallery;

/// <summary>Every figure from both sides, the druid in every outfit, and each motion as rows of frames.</summary>
public sealed class RigSheets : IGallerySheet
{
    private const string HoodSuffix = "_hood_front";

    /// <summary>
    /// The points at which Hold freezes a state. Their number is also the column count of the
    /// motion pages, so each state fills one row.
    /// </summary>
    private static readonly float[] Frames = [0.17f, 0.34f, 0.5f, 0.64f, 0.73f, 0.99f];

    private static SpriteLibrary Library => SpriteLibrary.Shipped;

    public IEnumerable<(string, Texture)> Draw(HeadlessGame game)
    {
        var sides = Library.Rigs.Values.SelectMany(shape => Sides(shape).Select(front => (shape.Name, Front: front)));
        // An outfit is known by its hood: cutting the suffix off the sprite's name leaves the
        // prefix from which Dress makes the other names.
        var outfits =
            from hood in Library.Atlas(Atlases.Druid)!.Names.Order()
            where hood.EndsWith(HoodSuffix)
            from body in new[] { "Druid", "Elk" }
            from front in Sides(Library.Rigs[body])
            select (Name: hood[..^HoodSuffix.Length], Body: body, Front: front);
        // Rigs that share a motion share its states, so one rig stands for each motion.
        var poses =
            from shape in Library.Rigs.Values.DistinctBy(shape => shape.Motion)
            from state in Library.Motions[shape.Motion].States
            from at in Frames
            select (shape.Name, State: state, At: at);
        var fallen =
            from shape in Library.Rigs.Values
            from state in Library.Motions[shape.Motion].States
            where state.Name == "Dead"
            select (shape.Name, State: state);

        return ContactSheet.Pages(game, "rigs", sides, 6, side => side.Name, (cell, side) => Show(cell, side.Name, side.Front))
            .Concat(ContactSheet.Pages(game, "fallen", fallen, 6, pose => pose.Name,
                (cell, pose) => Hold(Show(cell, pose.Name, front: true).Animator, pose.State, 1)))
            .Concat(ContactSheet.Pages(game, "outfits", outfits, 4, outfit => outfit.Name,
                (cell, outfit) => Dress(Show(cell, outfit.Body, outfit.Front), outfit.Name)))
            .Concat(ContactSheet.Pages(game, "motions", poses, Frames.Length, pose => $"{pose.State.Name} {pose.At}",
                (cell, pose) => Hold(Show(cell, pose.Name, front: true).Animator, pose.State, pose.At)));
    }

    /// <summary>
    /// A rig without back parts gets one cell, from the front.
    /// </summary>
    private static bool[] Sides(RigShape shape) => shape.Back.Length > 0 ? [true, false] : [true];

    // Figures keep their true sizes beside each other, unless they would leave the cell.
    private static Rig Show(Widget cell, string name, bool front)
    {
        var rig = Rig.Build(name);
        rig.ShowFront(front);
        // Up to a height of about 1.4 the cell spans 1.7 units; a rig 2 high gets 2.4, so it keeps
        // some room above.
        var zoom = cell.Height / MathF.Max(1.7f, 1.2f * rig.Height);
        var view = cell.AddChild(new ModelView(zoom) { ViewRotation = Quaternion.Identity }).Sized(0, 0).At(Anchor.Bottom, 0, 14);
        view.Show(rig.Object);
        return rig;
    }

    /// <summary>
    /// An outfit needs five sprites: weapon and hood, each front and back, and the left mask.
    /// </summary>
    private static void Dress(Rig druid, string outfit)
    {
        foreach (var part in new[] { "weapon", "hood" })
        {
            druid.Renderer(part).Sprite = Library.Get(Atlases.Druid, $"{outfit}_{part}_front");
            druid.Renderer(part, front: false).Sprite = Library.Get(Atlases.Druid, $"{outfit}_{part}_back");
        }

        druid.Renderer("maskLeft").Sprite = Library.Get(Atlases.Druid, $"{outfit}_mask_left");
        // No outfit sprite is set for the right mask, so it would still show the body's own.
        druid.Part("maskRight").SetActive(false);
    }

    private static void Hold(Animator animator, RigState state, float at)
    {
        // A state that holds only while a parameter is set needs it before Play. The zero speed
        // then keeps the pose still through the frame that ContactSheet runs before the capture.
        if (state.While is { } parameter)
            animator.SetBool(parameter, true);
        animator.Play(state.Name, state.Layer, at);
        animator.Speed = 0;
    }
}
