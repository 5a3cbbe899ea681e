using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Ui;

/// <summary>A button that is on or off. In a <see cref="ToggleGroup"/>, one is on at a time.</summary>
public class Toggle(string name, Sprite? sprite = null) : Button(name, sprite)
{
    private bool isOn;

    public event Action<bool>? Changed;

    /// <summary>Shown while on.</summary>
    public Widget? OnMark { get; set; }

    /// <summary>Shown while off.</summary>
    public Widget? OffMark { get; set; }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
        }
    }

    /// <summary>A change raises <see cref="Changed"/>, whoever makes it.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetQuietly(value);
            Faults.Guard(Changed, value);
        }
    }

    public void SetQuietly(bool on)
    {
        if (on && Group?.Selected is { } other && other != this)
            other.IsOn = false;
        isOn = on;
        Advance();
    }

    protected internal override void Advance()
    {
        base.Advance();
        OnMark?.SetActive(isOn);
        OffMark?.SetActive(!isOn);
    }

    protected override void OnClicked() => IsOn = Group is not null || !IsOn;
}

/// <summary>Toggles that exclude each other.</summary>
public sealed class ToggleGroup
{
    public Toggle? Selected => Members.Find(member => member.IsOn);

    internal List<Toggle> Members { get; } = [];
}
