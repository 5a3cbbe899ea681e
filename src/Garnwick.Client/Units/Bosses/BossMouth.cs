namespace Garnwick.Client.Units.Bosses;

/// <summary>Where a boss's breath and fire leave it. The points are those of the rest pose: a figure is posed only when drawn.</summary>
public sealed class BossMouth(UnitBaseView view) : Component
{
    private readonly SceneObject front = Mark(view, front: true);
    private readonly SceneObject back = Mark(view, front: false);

    public Vector3 Point => (view.IsFront ? front : back).Position;

    private static SceneObject Mark(UnitBaseView view, bool front)
    {
        var point = view.Pivot.AddChild("MouthPoint");
        point.Position = view.Model.Part("mouth", front).Position;
        return point;
    }
}
