namespace Garnwick.Client.Foundation.Widgets;

/// <summary>Makes a frame a little wider than the last label directly in it, each time it is shown.</summary>
public sealed class AutoSize_Frame : Component
{
    private const float Margin = 20;

    public void MakeSize() => Object.Require<Widget>().Width = Object.Children.OfType<Label>().LastOrDefault()?.Width + Margin ?? 0;

    protected override void OnEnable() => StartRoutine(SizeAtFrameEnd());

    private IEnumerator<Wait> SizeAtFrameEnd()
    {
        yield return Wait.EndOfFrame;
        MakeSize();
    }
}

/// <summary>Puts a button's background back to its resting sprite, the third, at the start and whenever it is hidden.</summary>
public sealed class UI_Button : Component
{
    private const int Resting = 2;

    private readonly Image background;
    private readonly Sprite[] sprites;

    public UI_Button(Image background, Sprite[] sprites)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sprites.Length, Resting + 1, nameof(sprites));
        (this.background, this.sprites) = (background, sprites);
    }

    public void D_Disable() => background.Sprite = sprites[Resting];

    protected override void OnStart() => D_Disable();

    protected override void OnDisable() => D_Disable();
}

/// <summary>Scrolls a tiled image for ever, in real time. The image must be a tile larger on every side than what shows of it.</summary>
/// <param name="moveOffset">Tiles per second.</param>
public sealed class PatternMaterialMoveHelper(Vector2 moveOffset) : Component
{
    public Vector2 Offset { get; private set; }

    protected override void OnLateUpdate()
    {
        var moved = Offset + (moveOffset * Time.RealDelta);
        Offset = new Vector2(Wrap(moved.X), Wrap(moved.Y));
        if (Object is Image { Sprite: { } tile } image)
            image.Offset = -Offset * tile.Size;
    }

    // Once per frame, so a step of more than a tile is not wrapped all the way back.
    private static float Wrap(float value) => value > 1 ? value - 1 : value < -1 ? value + 1 : value;
}
