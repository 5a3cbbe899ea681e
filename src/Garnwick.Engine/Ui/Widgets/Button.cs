using System.Collections.Concurrent;
using System.Reflection;
using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Ui;

/// <summary>Something to press. It dips while held; with no sprite it is an invisible area.</summary>
public class Button : Image, IPressHandler
{
    private const float DipScale = 0.94f;
    private const float DipShade = 0.88f;
    private const float DipsPerSecond = 16;

    // Of the types whose Advance is this class's own, which has nothing to do while the button is neither held nor dipped.
    private static readonly ConcurrentDictionary<Type, bool> RestingTypes = [];

    private readonly bool restsWhenStill;
    private float dip;

    public Button(string name, Sprite? sprite = null)
        : base(sprite)
    {
        (Name, Blocks) = (name, true);
        restsWhenStill = RestingTypes.GetOrAdd(GetType(), static type =>
            type.GetMethod(nameof(Advance), BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType == typeof(Button));
    }

    public event Action? Clicked;

    /// <summary>The finger went down on it (true) or let go (false).</summary>
    public event Action<bool>? HeldChanged;

    /// <summary>When false the button is greyed and does nothing, but still stops the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false the button does nothing and looks as ever.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether it dips when held and greys when not interactable.</summary>
    public bool ShowsState { get; set; } = true;

    /// <summary>Shown while not interactable. Without one, the button is darkened.</summary>
    public Sprite? DisabledSprite { get; set; }

    /// <summary>The text on the button, when it was built with one.</summary>
    public Label? Caption { get; set; }

    /// <summary>How far outside its rectangle a press still counts.</summary>
    public float Reach { get; set; }

    public bool IsHeld { get; private set; }

    protected bool HasListeners => Clicked is not null;

    protected override Sprite? ShownSprite => Interactable ? Sprite : DisabledSprite ?? Sprite;

    public void ClearListeners() => Clicked = null;

    /// <summary>Does what a click does, if the button would take one.</summary>
    public void Click()
    {
        if (!Interactable || !Enabled || !IsActive)
            return;
        OnClicked();
        Faults.Guard(Clicked);
    }

    public override bool Contains(Vector2 point) => Bounds.Inflate(Reach).Contains(ToLocal(point));

    void IPressHandler.OnPress(Vector2 point) => SetHeld(Interactable && Enabled);

    void IPressHandler.OnRelease(Vector2 point, bool isClick)
    {
        var wasHeld = IsHeld;
        SetHeld(false);
        if (wasHeld && isClick)
            Click();
    }

    protected internal override void Advance()
    {
        dip = Maths.MoveTowards(dip, IsHeld ? 1 : 0, DipsPerSecond * Time.RealDelta);
        if (restsWhenStill && dip == 0 && !IsHeld)
            Rest(true);
    }

    protected internal override void Restyle(ref PaintState state)
    {
        if (!ShowsState)
            return;
        var shade = Interactable ? float.Lerp(1, DipShade, dip) : DisabledSprite is null ? 0.62f : 0.9f;
        state.Tint *= new Color(shade, shade, shade);
        if (dip > 0)
            state.ToPixels = Matrix3x2.CreateScale(float.Lerp(1, DipScale, dip), CanvasBounds.Center) * state.ToPixels;
    }

    protected virtual void OnClicked()
    {
    }

    protected override void OnActivityChanged() => dip = 0;

    private void SetHeld(bool held)
    {
        if (IsHeld == held)
            return;
        IsHeld = held;
        if (held)
            Rest(false);
        Faults.Guard(HeldChanged, held);
    }
}
