using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Hud;

public delegate void TouchPadDelegate(Vector2 direction, float power, float timeDelta);

/// <summary>The floating stick. It appears under a finger put down on its widget; with no finger down, the keys work it.</summary>
public sealed class TouchPad : Component, IPressHandler, IDragHandler
{
    public const float Range = 144;

    private static readonly Vector2 KeyProbe = new(Overlay.Width / 2, Overlay.Height / 5);

    private readonly Widget area;
    private readonly Image pad;
    private readonly Image knob;
    private bool isFingerDown;

    private TouchPad(Widget area)
    {
        this.area = area;
        pad = area.Image(Skin.Get("stick_base")).Named("Stick").Hidden();
        knob = pad.Image(Skin.Get("stick_knob")).Named("Knob");
    }

    public static TouchPad? Instance { get; private set; }

    /// <summary>Called on every tick, touched or not.</summary>
    public TouchPadDelegate? OnTouchPadCallback { get; set; }

    /// <inheritdoc cref="OnTouchPadCallback"/>
    public Action<bool>? OnTouchActive { get; set; }

    /// <summary>Ticks with the fixed step, as the camera does, and not with the frame.</summary>
    public bool IsFixedUpdate { get; set; } = true;

    public Vector2 Direction { get; private set; }

    public float Power { get; private set; }

    public bool IsTouched => isFingerDown || Power > 0;

    public static TouchPad AddTo(Widget parent)
    {
        var area = parent.Box("TouchPad").Fill().Blocking();
        return area.Add(new TouchPad(area));
    }

    public void OnPress(Vector2 point)
    {
        TouchReset();
        isFingerDown = true;
        pad.SetActive(true);
        (pad.Offset, knob.Offset) = (area.ToLocal(point), Vector2.Zero);
    }

    public void OnDrag(Vector2 point, Vector2 delta)
    {
        if (!isFingerDown)
            return;

        Push(pad.ToLocal(point) / Range);
        knob.Offset = Direction * Power * Range;
    }

    public void OnRelease(Vector2 point, bool isClick) => TouchReset();

    public void TouchReset()
    {
        isFingerDown = false;
        Push(Vector2.Zero);
        pad.SetActive(false);
    }

    protected override void OnCreate()
    {
        Instance = this;
        EventManager.Listen(this, eEvent.UI_PANEL_WORLDMAP, _ => TouchReset());
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnUpdate()
    {
        if (!IsFixedUpdate)
            Report();
    }

    protected override void OnFixedUpdate()
    {
        if (IsFixedUpdate)
            Report();
    }

    // A button of the play screen itself may drift over the probed point; only what lies above the play screen stops the keys.
    private static bool KeysGetThrough() => Overlay.HitTest(KeyProbe)?.GetInParent<Canvas>()?.Order <= CanvasOrders.Hud;

    private void Report()
    {
        if (!isFingerDown)
            Push(Keyboard.Stick != Vector2.Zero && KeysGetThrough() ? Keyboard.Stick : Vector2.Zero);
        OnTouchPadCallback?.Invoke(Direction, Power, Time.Delta);
        OnTouchActive?.Invoke(IsTouched);
    }

    private void Push(Vector2 deflection)
    {
        var length = deflection.Length();
        (Direction, Power) = (length > 1e-7f ? deflection / length : Vector2.Zero, MathF.Min(length, 1));
    }
}
