using Garnwick.Client.Units;

namespace Garnwick.Client.Hud;

/// <summary>The box that the player's druid takes up on the canvas, which the buttons that pop up around it keep clear of.</summary>
public static class DruidFigure
{
    // About the druid's figure, from its feet up to the tips of its hood's ears and staff.
    private static readonly Vector2 Size = new(150, 280);

    /// <summary>The middle of the box; null with no druid, or with the druid off the camera.</summary>
    public static Vector2? Middle => CorpseActions.Druid is { } view && WorldFollower.Project(view.Position) is { } feet
        ? feet + new Vector2(0, Size.Y / 2)
        : null;

    /// <summary>Whether something of the given size, centred there, leaves the druid in sight. True with no druid to hide.</summary>
    public static bool IsClearOf(Vector2? middle, Vector2 centre, Vector2 size) =>
        middle is not { } druid || AreApart(centre, size, druid, Size);

    /// <summary>Whether two boxes, given by their centres and sizes, do not overlap.</summary>
    public static bool AreApart(Vector2 centre, Vector2 size, Vector2 otherCentre, Vector2 otherSize)
    {
        var least = (size + otherSize) / 2;
        return MathF.Abs(centre.X - otherCentre.X) >= least.X || MathF.Abs(centre.Y - otherCentre.Y) >= least.Y;
    }
}
