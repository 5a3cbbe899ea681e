using Garnwick.Engine.Rendering;

namespace Garnwick.Engine.Ui;

/// <summary>Shows things of the world (a creature, an effect) inside the interface, as the world's camera would see them.</summary>
public sealed class ModelView : Graphic
{
    private static readonly DrawContext Context = new();
    private static readonly Layer Hidden = Layer.Named("UI");

    private readonly SceneObject viewer;

    public ModelView(float zoom = 200)
        : base("ModelView")
    {
        viewer = AddChild("Viewer");
        Holder = viewer.AddChild("Holder");
        ViewRotation = Rotations.Euler(50, 45, 0);
        Zoom = zoom;
    }

    /// <summary>Put the model here, in world units; its origin shows at this widget's pivot.</summary>
    public SceneObject Holder { get; }

    /// <summary>Canvas units in one world unit.</summary>
    public float Zoom { get; set; }

    /// <summary>How the viewer is turned. The default suits what was made for the world; the identity suits flat x/y things.</summary>
    public Quaternion ViewRotation
    {
        get => viewer.LocalRotation;
        set => (viewer.LocalRotation, Holder.LocalRotation) = (value, Quaternion.Conjugate(value));
    }

    /// <summary>Replaces what is shown.</summary>
    public T Show<T>(T model) where T : SceneObject
    {
        Clear();
        model.SetLayerOfTree(Hidden);
        return Holder.AddChild(model);
    }

    public void Clear()
    {
        foreach (var model in Holder.Children.ToList())
            model.DestroyNow();
    }

    // A model may grow parts at any time, and the world's camera must see none of them.
    protected internal override void Advance() => Holder.SetLayerOfTree(Hidden);

    protected internal override void Paint(Painter painter) =>
        Context.DrawTree(painter.Flush(), Holder, Matrix3x2.CreateScale(Zoom) * painter.ToPixels, painter.Tint * Color);
}
