namespace Garnwick.Engine.Ui;

/// <summary>
/// For a widget or a component on one. The pointer stops at the front-most widget that <see cref="Widget.Blocks"/>; each kind of event
/// then goes to the nearest handler of that kind from there upwards. Points are in canvas units.
/// </summary>
public interface IPressHandler
{
    void OnPress(Vector2 point);

    /// <param name="point">Where the finger was lifted.</param>
    /// <param name="isClick">It was lifted over the same handler, and nothing else took the touch over.</param>
    void OnRelease(Vector2 point, bool isClick);
}

/// <inheritdoc cref="IPressHandler"/>
public interface IDragHandler
{
    /// <summary>Whether a drag that sets off this way is for this handler rather than for one further up.</summary>
    bool TakesDrag(Vector2 direction) => true;

    void OnDrag(Vector2 point, Vector2 delta);

    void OnDragEnd()
    {
    }
}

/// <inheritdoc cref="IPressHandler"/>
public interface IWheelHandler
{
    /// <returns>False to pass the turn on upwards.</returns>
    bool OnWheel(float notches);
}
