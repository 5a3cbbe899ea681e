using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Common;

/// <summary>Adds the shared widgets that know the player's data. Each call adds a child and returns it.</summary>
public static class CommonControls
{
    public static ItemSlot ItemSlot(this SceneObject parent, float size = 200, Action? onClick = null, string name = "Item") =>
        parent.AddChild(new ItemSlot(name, size)).OnClick(onClick);

    /// <summary>A counter that follows the amount held of an item.</summary>
    public static Captioned Money(this SceneObject parent, int itemId, float width = 300)
    {
        var counter = parent.Counter(Items.Icon(itemId), width: width).Named($"Money {itemId}");
        counter.Add(new MoneyResourceIndicator(itemId, counter.Caption));
        return counter;
    }
}
