using Garnwick.Client.Foundation;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Units;

namespace Garnwick.Client.Hud;

/// <summary>The layer of the play screen that holds one pair of buttons for each fallen animal in reach.</summary>
public sealed class AnimalButtonActionManager : InGameSingleton<AnimalButtonActionManager>
{
    private const float Lift = 170;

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
    // A body by the screen's edge would put its pair partly under the herd list or the menu, which take the press; that
    // matters less than the first two, so it gives way when no place keeps clear of all.
    private Vector2 FreeShift(UnitBaseView corpse)
    {
        var size = AnimalButtonActionUI.OpenSize;
        var foot = WorldFollower.Project(corpse.Position) ?? default;
        var druid = DruidFigure.Middle;
        var menu = MainUI.Instance;
        return Places.Where(shift => DruidFigure.IsClearOf(druid, foot + shift, size)
                && Buttons.All(other => other.IsClosing || DruidFigure.AreApart(foot + shift, size, other.Point, size)))
            .OrderBy(shift => menu is null || menu.ClearOfFixed(foot + shift, size / 2) == foot + shift ? 0 : 1)
            .FirstOrDefault(Places[0]);
    }
}
