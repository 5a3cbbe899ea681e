using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Common;

/// <summary>A row of tab buttons of which one is selected.</summary>
public sealed class UITab
{
    private readonly IReadOnlyList<Button> tabs;

    public UITab(IReadOnlyList<Button> tabs, Action<int>? onSelect = null)
    {
        (this.tabs, onSelectTabCallback) = (tabs, onSelect);
        foreach (var (index, tab) in tabs.Index())
            tab.Clicked += () => OnClickTab(index);
    }

    public Action<int>? onSelectTabCallback { get; set; }

    /// <summary>-1 before the first selection. The callback still sees the previous one here.</summary>
    public int selectedId { get; private set; } = -1;

    public Sprite NormalSprite { get; init; } = Skin.Tab;

    public Sprite SelectedSprite { get; init; } = Skin.TabSelected;

    public void Init(int startIndex) => OnClickTab(startIndex);

    public void OnClickTab(int index)
    {
        index = Math.Min(index, tabs.Count - 1);
        if (index == selectedId)
            return;

        if (selectedId >= 0)
            tabs[selectedId].Sprite = NormalSprite;
        tabs[index].Sprite = SelectedSprite;
        onSelectTabCallback?.Invoke(index);
        selectedId = index;
    }
}
