namespace Garnwick.Client.Units;

/// <summary>
/// The collision layers of units. A unit's trigger and finders lie on the layer of its side and sense only the other side.
/// </summary>
public static class UnitLayers
{
    static UnitLayers()
    {
        Physics.SetSensing(Player, Enemy);
        Physics.SetSensing(Enemy, Player);
        Physics.IgnoreCollision(Ghosts, Bodies);
        Physics.IgnoreCollision(Ghosts, Ghosts);
    }

    /// <summary>The solid circles that push each other and that the map's triggers see.</summary>
    public static Layer Bodies { get; } = Layer.Named("Unit");

    public static Layer Ghosts { get; } = Layer.Named("Ghost");

    public static Layer Player { get; } = Layer.Named("Player");

    public static Layer Enemy { get; } = Layer.Named("Enemy");

    public static Layer Of(UnitLayerType side) => side == UnitLayerType.Player ? Player : Enemy;
}
