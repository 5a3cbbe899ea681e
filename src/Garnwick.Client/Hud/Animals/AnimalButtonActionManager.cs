using Garnwick.Client.Foundation;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Units;

namespace Garnwick.Client.Hud;

/// <summary>The layer of the play screen that holds one pair of buttons for each fallen animal in reach.</summary>
public sealed class AnimalButtonActionManager : InGameSingleton<AnimalButtonActionManager>
{
    private const float Lift = 170;

    // About the druid's figure on the canvas, from its feet up to the tips of its hood's ears and staff.
    private static readonly Vector2 DruidSize = new(150, 280);

    // Places to try around the one right above an animal, nearest first, in halves of the size of a pair of buttons.
    private static readonly Vector2[] Places =
    [
        .. from x in Enumerable.Range(-2, 5)
           from y in Enumerable.Range(-1, 8)
           let place = new Vector2(x, y) * (AnimalButtonActionUI.OpenSize + new Vector2(Gap.Small)) / 2
           orderby place.Length()
           select place + new Vector2(0, Lift),
    ];

    private readonly Dictionary<int, AnimalButtonActionUI> dicUISlot = [];

    /// <summary>Includes buttons that are shrinking after a press.</summary>
    public int GetUICount => dicUISlot.Count;

    public IEnumerable<AnimalButtonActionUI> Buttons => dicUISlot.Values;

    /// <summary>Whether a foe still stands in the druid's sight. Until it falls the pairs keep small, off the fight.</summary>
    public bool IsFightOn { get; private set; }

    public AnimalButtonActionUI GenerateControlUI(UnitBaseView view) =>
        GetUISlot(view.RvId) ?? (dicUISlot[view.RvId] = Object.AddChild(new AnimalButtonActionUI(view, FreeShift(view))));

    public void DestroyControlUI(int rvId)
    {
        if (dicUISlot.Remove(rvId, out var buttons))
            buttons.DestroySelf();
    }

    public AnimalButtonActionUI? GetUISlot(int rvId) => dicUISlot.GetValueOrDefault(rvId);

    protected override void OnLateUpdate() => IsFightOn = HasFoeInSight();

    // Every frame, so a plain loop over the list rather than a query that would allocate.
    private static bool HasFoeInSight()
    {
        if (CorpseActions.Druid is not { } druid || TargetManager.Instance is not { } targets)
            return false;

        foreach (var unit in targets.GetHashSetUnitBaseView(druid.RvId))
        {
            if (unit is { HealthCurrent: > 0, IsDisappearing: false, IsOnPlayerSide: false })
                return true;
        }

        return false;
    }

    // A pack falls in a heap, and a loot button lying over a tame button would cost the player an animal.
    // The druid stands among the bodies it felled, often in front of one, and a pair over its head hides the druid.
    private Vector2 FreeShift(UnitBaseView corpse)
    {
        var foot = WorldFollower.Project(corpse.Position) ?? default;
        var druid = CorpseActions.Druid is { } view && WorldFollower.Project(view.Position) is { } feet
            ? feet + new Vector2(0, DruidSize.Y / 2)
            : (Vector2?)null;
        return Places.FirstOrDefault(
            shift => (druid is not { } middle || AreApart(foot + shift, middle, DruidSize))
                && Buttons.All(other => other.IsClosing || AreApart(foot + shift, other.Point, AnimalButtonActionUI.OpenSize)),
            Places[0]);

        // Centre to centre, against a box of the given size.
        static bool AreApart(Vector2 pair, Vector2 other, Vector2 size)
        {
            var least = (AnimalButtonActionUI.OpenSize + size) / 2;
            return MathF.Abs(pair.X - other.X) >= least.X || MathF.Abs(pair.Y - other.Y) >= least.Y;
        }
    }
}
