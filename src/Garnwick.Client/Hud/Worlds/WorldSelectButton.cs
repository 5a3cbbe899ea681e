using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Hud;

/// <summary>One world to travel to: its picture, its name, and whether its great beast has been beaten.</summary>
public sealed class WorldSelectButton : Button
{
    public const float CardHeight = 480;

    private static readonly Color Unbeaten = new(0.12f, 0.08f, 0.06f, 0.85f);

    private readonly Image focus;

    public WorldSelectButton(string worldName, string picture, Action<WorldSelectButton, string> onClick)
        : base(worldName, Skin.Card)
    {
        WorldName = worldName;
        this.Tall(CardHeight).OnClick(() => onClick(this, worldName));
        var view = this.Image(Skin.Get(picture)).Fill(20, 20, 20, 28);
        view.Plate().DockBottom(104, Gap.Small, Gap.Small).Label(Localized.Text(worldName), Styles.Title).Fill(Gap.Medium, 0).OneLine();
        BossMark = AddBossMark(view, worldName);
        focus = this.Image(Skin.SlotFocus).Fill(-12, -12, -12, -6).Hidden();
    }

    public string WorldName { get; }

    /// <summary>The world's great beast, lit once the last of its drops is held; null for a world without one.</summary>
    public Image? BossMark { get; }

    public void SetFocus(bool isFocused) => focus.SetActive(isFocused);

    private static Image? AddBossMark(Widget view, string worldName)
    {
        if (TableDataCustom.WorldData.Find(worldName)?.FieldBossCharacterId is not [var bossId, ..]
            || TableDataCustom.CharacterInfo.Find(bossId)?.DropItemType is not [.., var trophy])
            return null;

        var disc = view.Image(Skin.Get("action_disc")).Named("Boss").Sized(160, 166).At(Anchor.TopRight, -Gap.Small, -Gap.Small);
        return disc.Icon(Items.Icon(bossId), 116).At(0, 4).Tinted(UserDataHelper.HaveItem(trophy) ? Color.White : Unbeaten);
    }
}
