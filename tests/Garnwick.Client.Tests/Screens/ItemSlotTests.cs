/*
 * Checks what an item slot shows for an item and a count: the number's format, the badges and the
 * icon. The data comes from the shipped tables, and icons come from an atlas held by a shared
 * manager. The two icon tests take that atlas away or replace it, so they restore it in a finally
 * block. ClearSprites follows each such change, as sprites already looked up could otherwise hide
 * it.
 */
using Garnwick.Client.Foundation.Sprites;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Tests.Foundation;
using Garnwick.Core.Tables;
using Garnwick.Engine.Assets;
using Garnwick.Engine.Graphics;

namespace Garnwick.Client.Tests.Screens;

public sealed class ItemSlotTests : ShippedTablesTest
{
    private const int Gold = 10001;

    [Theory]
    [InlineData("", "1500")]
    [InlineData("x{0}", "x1500")]
    [InlineData("{0}", "1500")]
    public void TheCountIsWrittenThroughItsFormatOrInBareDigits(string format, string shown)
    {
        var slot = new ItemSlot("Slot", 200) { CountFormat = format, FullLabel = new Label("Full") };

        slot.SetItem(Gold, 1500);

        Assert.Equal(shown, slot.Count.Text);
        // The full label puts the bare count on a line of its own, whichever format the small
        // count uses.
        Assert.EndsWith("\n1500", slot.FullLabel.Text, StringComparison.Ordinal);
    }

    // A relic (type 3) of grade 3 shows the highest grade's letter and no kind; a fur weapon (type 0, set 0) the mammals'
    // kind and no grade. Neither frame tells a grade.
    [Theory]
    [InlineData(23016, "S", false)]
    [InlineData(25001, "", true)]
    public void OnlyTheBadgeTellsARelicsGrade(int itemId, string grade, bool hasKind)
    {
        var slot = new ItemSlot("Slot", 200).WithBadges().SetItem(itemId, 1);

        Assert.Equal(grade, slot.GradeBadge!.Text);
        Assert.Equal(hasKind, slot.TypeBadge!.Sprite is not null);
        Assert.Same(Skin.SlotPlain, slot.Sprite);
    }

    [Fact]
    public void AnIconIsLookedUpByItsNameAsTheTableWritesIt()
    {
        var row = TableDataCustom.ItemList[Gold];
        var (icons, name) = (SpriteAtlasManager.Instance.GetSpriteAtlas(Atlases.Icons)!, row.ItemIcon);
        var gold = icons.GetSprite(name)!;
        try
        {
            // The table and the atlas now both say "Gold", with a capital, and the atlas holds
            // nothing else. A lookup that changed the name's case would find no sprite.
            row.ItemIcon = "Gold";
            SpriteAtlasManager.Instance.RemoveSpriteAtlas(Atlases.Icons);
            SpriteAtlasManager.Instance.AddSpriteAtlas(new SpriteAtlas(Atlases.Icons, [gold with { Name = "Gold" }]));
            SpriteAtlasManager.Instance.ClearSprites();

            var slot = new ItemSlot("Slot", 200).SetItem(Gold, 1);

            Assert.Equal("Gold", slot.Picture.Sprite?.Name);
        }
        finally
        {
            row.ItemIcon = name;
            SpriteAtlasManager.Instance.RemoveSpriteAtlas(Atlases.Icons);
            SpriteAtlasManager.Instance.AddSpriteAtlas(icons);
            SpriteAtlasManager.Instance.ClearSprites();
        }
    }

    [Fact]
    public void AMissingAtlasLeavesTheIconThatWasShownAndAnUnknownItemClearsIt()
    {
        var icons = SpriteAtlasManager.Instance.GetSpriteAtlas(Atlases.Icons)!;
        var slot = new ItemSlot("Slot", 200).SetItem(Gold, 1);
        var shown = slot.Picture.Sprite;
        Assert.NotNull(shown);
        try
        {
            SpriteAtlasManager.Instance.RemoveSpriteAtlas(Atlases.Icons);
            SpriteAtlasManager.Instance.ClearSprites();

            // Item 10003 differs from the one shown, but with no atlas its icon cannot be looked
            // up. The slot keeps the old picture instead of going blank.
            slot.SetItem(Gold + 2, 1);
            Assert.Same(shown, slot.Picture.Sprite);

            // No item has the id -5, so the picture is cleared and switched off. The count is
            // still written, as it does not depend on the item's row.
            slot.SetItem(-5, 7);
            Assert.Null(slot.Picture.Sprite);
            Assert.False(slot.Picture.IsActiveSelf);
            Assert.Equal("7", slot.Count.Text);
        }
        finally
        {
            SpriteAtlasManager.Instance.AddSpriteAtlas(icons);
            SpriteAtlasManager.Instance.ClearSprites();
        }
    }
}
