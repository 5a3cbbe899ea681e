namespace Garnwick.Engine.Ui;

/// <summary>A layer of widgets as large as the game area. One inside another is lifted out and drawn at its own order.</summary>
public sealed class Canvas : Widget
{
    public Canvas(string name = "Canvas", int order = 0)
        : base(name)
    {
        Order = order;
        this.Fill();
    }

    /// <summary>Higher is in front; among equals, the one shown last.</summary>
    public int Order
    {
        get;
        set
        {
            field = value;
            OnActivityChanged();
        }
    }

    protected override void OnActivityChanged() => Overlay.Relist(this);
}
