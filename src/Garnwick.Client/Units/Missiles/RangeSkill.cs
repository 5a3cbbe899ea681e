/*
 * Draws a strike warning on the ground, fills it over the attack's delay and then calls onAction.
 * Show builds and places the object, applies the table row and puts it on the stage; OnStart then
 * runs the timing in Run. A red gauge at full size lies under gauges, and a second one under
 * transTimer grows over it as SetFill scales that node.
 */
using Garnwick.Client.Units.Effects;
using Garnwick.Core.Tables.Rows;
using Garnwick.Engine.Assets;

namespace Garnwick.Client.Units.Missiles;

/// <summary>The warning on the ground where a boss is about to strike: a sector or a lane along the forward axis, filling up.</summary>
public sealed class RangeSkill : Component
{
    public const string TemplateName = "Skill/AttackRangeSkill";
    public const int Sector = 1;
    public const int Lane = 2;

    /// <summary>From the moment it is full to the blow.</summary>
    public const float ActionDelay = 0.2f;

    /// <summary>
    /// Longer than ActionDelay, so the fade is cut short: at 0.2 of 0.35 seconds the opacity is
    /// still about 0.43 when the gauges are hidden.
    /// </summary>
    private const float FadeSeconds = 0.35f;
    private const float LingerSeconds = 1;

    private readonly SortingGroup gauges;
    private readonly SceneObject transTimer;
    private TDataCharacterAttackInfo _tableData = new();

    /// <summary>
    /// Builds its own root and adds itself to it, so Object can be used as soon as the constructor
    /// returns.
    /// </summary>
    public RangeSkill()
    {
        var root = new SceneObject("AttackRangeSkill");
        gauges = root.AddChild("Gauges").Add(new SortingGroup { SortLayer = SortLayer.Decal, Order = 10 });
        transTimer = gauges.Object.AddChild("Timer");
        root.Add(this);
    }

    /// <summary>Called when the warning has run out and the blow is due.</summary>
    public Action? onAction { get; set; }

    public int Shape => _tableData.RangeType;

    public bool IsShown => gauges.Object.IsActive;

    public float Range => _tableData.AttackRange;

    /// <summary>A sector's opening in degrees, or a lane's width.</summary>
    public float Angle => _tableData.AttackAngle;

    public float Duration => _tableData.AttackDelay;

    /// <param name="tableData">Without it the warning has no shape and runs out at once.</param>
    public static RangeSkill Show(TDataCharacterAttackInfo? tableData, Vector3 position, Quaternion rotation)
    {
        var range = new RangeSkill();
        (range.Position, range.Object.LocalRotation) = (position, rotation);
        // The row goes in before the object joins the stage, so Run finds its Duration and shape.
        if (tableData is not null)
            range.SetData(tableData);
        Stage.Add(range.Object);
        return range;
    }

    public void SetData(TDataCharacterAttackInfo tableData)
    {
        _tableData = tableData;
        // The row is kept even for another shape, so its delay still counts while no gauge is
        // built.
        if (tableData.RangeType is not (Sector or Lane))
            return;

        // The list is a snapshot, since destroying nodes changes the tree being walked. The walk
        // from gauges also reaches the old gauge under transTimer.
        foreach (var old in gauges.Object.SelfAndDescendants().Where(each => each.Name == "Gauge").ToList())
            old.DestroyNow();
        gauges.Radius = Range + Angle;
        gauges.Object.AddChild(BuildGauge(Tints.Red, order: 0));
        transTimer.AddChild(BuildGauge(Tints.Fire, order: 1));
        SetFill(0);
    }

    protected override void OnStart() => StartRoutine(Run());

    private SceneObject BuildGauge(Color color, int order)
    {
        var gauge = new SceneObject("Gauge");
        if (_tableData.RangeType == Sector)
        {
            var disc = SpriteLibrary.Shipped.Get(Atlases.Effects, "range_sector");
            // The sector is centred on the forward axis: an angle of 90 fills a quarter of the
            // disc, starting at -45 degrees.
            gauge.Add(new GroundSector
            {
                Sprite = disc,
                Color = color,
                Order = order,
                Radius = Range,
                Fill = Angle / 360,
                StartAngle = -Angle / 2,
            });
            return gauge;
        }

        var lane = SpriteLibrary.Shipped.Get(Atlases.Effects, "range_lane");
        // Dividing by the sprite's bounds makes the lane Angle wide and Range long whatever the
        // sprite's size.
        gauge.LocalScale = new Vector3(Angle / lane.Bounds.Width, 1, Range / lane.Bounds.Height);
        gauge.Add(new SpriteRenderer { Sprite = lane, Color = color, Order = order, Facing = Facing.Ground, SortLayer = SortLayer.Decal });
        return gauge;
    }

    /// <summary>
    /// A lane grows only in length, a sector evenly from its centre.
    /// </summary>
    private void SetFill(float share) =>
        transTimer.LocalScale = _tableData.RangeType == Lane ? new Vector3(1, 1, share) : new Vector3(share);

    private IEnumerator<Wait> Run()
    {
        // With a delay of zero the loop is skipped, so the division below never meets a zero
        // Duration.
        for (var timer = Time.Delta; timer < Duration; timer += Time.Delta)
        {
            SetFill(timer / Duration);
            yield return Wait.Frame;
        }

        // The loop stops short of a full share, so the last step is set here.
        SetFill(1);
        for (var faded = 0f; faded < ActionDelay; faded += Time.Delta)
        {
            gauges.Tint = Color.White.WithAlpha(1 - (faded / FadeSeconds));
            yield return Wait.Frame;
        }

        gauges.Object.SetActive(false);
        // Destruction is delayed, so the object is still there while onAction runs.
        Object.Destroy(LingerSeconds);
        onAction?.Invoke();
    }
}
