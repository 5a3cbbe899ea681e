using Garnwick.Client.Foundation;
using Garnwick.Client.Units;

namespace Garnwick.Client.Hud;

/// <summary>The layer of the play screen that holds one pair of buttons for each fallen animal in reach.</summary>
public sealed class AnimalButtonActionManager : InGameSingleton<AnimalButtonActionManager>
{
    private readonly Dictionary<int, AnimalButtonActionUI> dicUISlot = [];

    /// <summary>Includes buttons that are shrinking after a press.</summary>
    public int GetUICount => dicUISlot.Count;

    public IEnumerable<AnimalButtonActionUI> Buttons => dicUISlot.Values;

    public AnimalButtonActionUI GenerateControlUI(UnitBaseView view) =>
        GetUISlot(view.RvId) ?? (dicUISlot[view.RvId] = Object.AddChild(new AnimalButtonActionUI(view)));

    public void DestroyControlUI(int rvId)
    {
        if (dicUISlot.Remove(rvId, out var buttons))
            buttons.DestroySelf();
    }

    public AnimalButtonActionUI? GetUISlot(int rvId) => dicUISlot.GetValueOrDefault(rvId);
}
