/*
 * Draws particle looks on a fox, six cells to a row. Draw gathers the looks from tables, by
 * reflection from static properties, and by hand where a method needs a size, then splits them by
 * whether they last. Pages passes each list to ContactSheet, which calls Show for every cell and
 * runs the page for Frames frames before its capture.
 */
using System.Reflection;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Engine.Rigs;

namespace Garnwick.Harness.Gallery;

/// <summary>Every effect on a fox, for scale: those that last in full swing, those that end early and late in their run.</summary>
public sealed class EffectSheets : IGallerySheet
{
    private const int Frames = 90;
    private const float Seconds = Frames / 60f;

    /// <summary>
    /// Seconds into its run at which an ending effect is pictured. The capture comes at 90 / 60 =
    /// 1.5 seconds, so for age 0.1 Draw delays the effect by 1.4.
    /// </summary>
    private static readonly float[] Ages = [0.1f, 0.32f];

    /// <summary>
    /// Show compares these with the full name, not the shortened caption, and raises the effects
    /// that match.
    /// </summary>
    private static readonly string[] Overhead =
    [
        "stun", "fx_alpha_10014_01", "fx_alpha_10016_01", "fx_alpha_10022_01",
        "fx_relic_30307_01", "fx_relic_31306_01", "fx_relic_31306_03",
    ];

    public IEnumerable<(string, Texture)> Draw(HeadlessGame game)
    {
        (string Name, Look Look)[] looks =
        [
            .. new[] { CommonLooks.All, AbilityLooks.All, RelicLooks.All, InterfaceLooks.All }
                .SelectMany(table => table).Select(entry => (entry.Key, entry.Value)),
            .. new[] { typeof(CommonLooks), typeof(MissileLooks), typeof(RaidLooks) }
                .SelectMany(type => type.GetProperties(BindingFlags.Public | BindingFlags.Static))
                .Where(property => property.PropertyType == typeof(Look))
                .Select(property => (property.Name, (Look)property.GetValue(null)!)),
            ("meteor", MissileLooks.MeteorCrater(2.5f)),
            ("banner", MissileLooks.Banner(3)),
            ("lotus", MissileLooks.Lotus(3)),
            ("frost breath", RaidLooks.FrostBreath(6)),
        ];
        // A look listed under two names is drawn once, under the first, and then gets a cell for
        // each age.
        var moments =
            from each in looks.DistinctBy(each => each.Look)
            where !each.Look.Lasts
            from age in Ages
            select (each.Name, Look: each.Look.After(Seconds - age));

        return Pages(game, "effects lasting", looks.Where(each => each.Look.Lasts).DistinctBy(each => each.Look))
            .Concat(Pages(game, "effects", moments));
    }

    private static IEnumerable<(string, Texture)> Pages(HeadlessGame game, string title, IEnumerable<(string Name, Look Look)> looks) =>
        ContactSheet.Pages(game, title, looks, 6, each => Caption(each.Name), (cell, each) => Show(cell, each.Name, each.Look), Frames);

    private static string Caption(string id) => id.Replace("fx_", "").Replace("raid_ravezu_", "").Replace("bullet_threeball_", "");

    private static void Show(Widget cell, string name, Look look)
    {
        var stage = new SceneObject(name);
        stage.AddChild(Rig.Build("Fox").Object).LocalRotation = ViewAxes.Facing;
        var effect = stage.AddParticles(look).Object;
        effect.LocalRotation = Rotations.Yaw(80);
        if (Overhead.Contains(name))
            effect.LocalPosition = GameStaticUtil.GetEffectHeightBySize(1);

        // The widest final layer size sets the zoom. A span of 2 keeps the view at 3.2 units; a
        // span of 4 widens it to 4.4, so the fox looks smaller.
        var span = look.Layers.Max(layer => layer.Style.Size.To);
        cell.Clipped().AddChild(new ModelView(cell.Height / MathF.Max(3.2f, span * 1.1f)))
            .Sized(0, 0).At(0, span > 3 ? -10 : -45).Show(stage);
    }
}
