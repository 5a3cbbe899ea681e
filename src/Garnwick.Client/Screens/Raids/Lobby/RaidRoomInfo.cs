/*
 * Fills the boss block that the create popup and the listed party's window share.
 * SetTargetAnimalId remembers the boss and rebuilds its rewards, model, name and tickets.
 * SetUndefined masks a locked boss and has to come after it, since SetTargetAnimalId lifts the
 * mask. RefreshInfo relies on the remembered id and the mask flag to redraw without changing what
 * the player may see.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;
using Garnwick.Engine.Rigs;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.Screens.Raids;

public interface IRaidRoomInfo
{
    void RefreshInfo();
}

/// <summary>A raid as the lobby presents it: the boss, what it can drop, and the tickets that the player holds.</summary>
public sealed class RaidRoomInfo : Component, IRaidRoomInfo
{
    public const string Unknown = "???";

    private const float ModelHeight = 330;

    private readonly ModelView transTargetPivot;
    private readonly Label textTargetName;
    private readonly Widget transGridCanGetReward;
    private readonly Label textCanGetRewardCount;
    private readonly ToolTipItemName toolTip;
    /// <summary>
    /// Null until a boss with a character row has been shown, hence the null checks where it is
    /// recoloured or stopped.
    /// </summary>
    private Rig? animalObj;
    private int targetAnimalId = -1;
    private bool isUndefined;

    /// <summary>
    /// These three exist only when withRoom is true; SetRoomInfo skips them otherwise.
    /// </summary>
    private readonly Label? textRoomOwnerName;
    private readonly Label? textTitle;
    private readonly Label? textPlayerCount;

    /// <summary>Adds its widgets to the end of the window's body.</summary>
    /// <param name="withRoom">Whether it also names a listed party's master, title and headcount.</param>
    public RaidRoomInfo(ScreenWindow window, bool withRoom = false)
    {
        if (withRoom)
        {
            var party = window.Body.Plate("Party").Tall(150).AsColumn(0, Anchor.Center, stretch: true).Padded(Gap.Large, Gap.Small);
            textTitle = party.Label("", Styles.Heading with { Color = Inks.Cream }).Named("PartyTitle").Literal().Tall(70).OneLine();
            var line = party.Box("Line").Tall(60);
            textRoomOwnerName = line.Label("", Styles.Light).Named("Owner").Literal().Fill().Aligned(Anchor.Left).OneLine();
            textPlayerCount = line.Label("", Styles.Light).Named("Headcount").Fill().Aligned(Anchor.Right).OneLine();
        }

        var stage = window.Body.Well("Boss").Tall(470);
        stage.Image(Skin.Glow).Sized(640, 440).Tinted(Inks.Cream.WithAlpha(0.8f));
        transTargetPivot = stage.AddChild(new ModelView { ViewRotation = Quaternion.Identity }).CenteredOn(Anchor.Bottom, 0, 96);
        textTargetName = stage.Label("", Styles.Title).Named("BossName").DockBottom(80, Gap.Tiny, Gap.Medium).OneLine();

        var rewards = window.Body.Column(Gap.Tiny, stretch: true);
        transGridCanGetReward = rewards.Row(Gap.Tiny).Tall(124);
        textCanGetRewardCount = rewards.Label("", Styles.Small).Named("Tickets");
        toolTip = window.Root.AddChild(new ToolTipItemName());
    }

    /// <summary>The listed party's master, title and headcount.</summary>
    public void SetRoomInfo(RT_RoomInfo? room)
    {
        if (room is null)
            return;

        // Members lists the master first, so the first name is the owner's; a room that names
        // nobody shows a blank.
        textRoomOwnerName?.Text = room.Members().FirstOrDefault() ?? "";
        textTitle?.Text = room.Option.Title ?? "";
        textPlayerCount?.Text = room.Headcount();
    }

    public void SetTargetAnimalId(int bossId)
    {
        (targetAnimalId, isUndefined) = (bossId, false);
        // Iterates over a copy, because destroying a slot changes the child collection. The old
        // slots are gone before new ones are added.
        foreach (var slot in transGridCanGetReward.Children.ToList())
            slot.DestroyNow();
        if (TableDataCustom.CharacterInfo.Find(bossId) is { } boss)
        {
            // Gold comes first, then hunt items, then drops without the item that unlocks this
            // boss. Hunt items [11], drops [12, 13] and UnlockId 13 give gold, 11, 12. Missing
            // lists count as empty.
            int[] rewards = [ItemManager.Gold, .. boss.HuntItemType ?? [], .. (boss.DropItemType ?? []).Where(id => id != boss.UnlockId)];
            Array.ForEach(rewards, AddCanGetRewardItem);
            animalObj = Rig.Build(boss.Name);
            // Brings every boss to the same height on screen: a rig 165 high is zoomed by 2, one
            // of 660 by 0.5.
            transTargetPivot.Zoom = ModelHeight / animalObj.Height;
            transTargetPivot.Show(animalObj.Object);
        }

        textTargetName.Text = Items.Name(bossId);
        ShowTickets();
    }

    public void AddCanGetRewardItem(int itemId)
    {
        var slot = transGridCanGetReward.ItemSlot(120, null, $"Reward {itemId}").SetItem(itemId, 0);
        // The grid tells what can drop, not how much, so the count set with the item is blanked.
        slot.CountText("");
        slot.OnClick(() => toolTip.Show(slot));
    }

    /// <summary>Leaves a still, nameless silhouette.</summary>
    public void SetUndefined()
    {
        // Rewards and tickets stay as they are; RefreshInfo checks this flag and then updates only
        // the tickets.
        isUndefined = true;
        textTargetName.Text = Unknown;
        // Needs no undoing: the next SetTargetAnimalId with a known boss builds a new rig, with
        // its own animator and tint.
        animalObj?.Object.Require<Animator>().Enabled = false;
        SetAnimalColor(Color.Black);
    }

    public void SetAnimalColor(Color color) => animalObj?.Object.Require<SortingGroup>().Tint = color;

    public void RefreshInfo()
    {
        // A recharged ticket must not give away a boss that is still locked.
        if (isUndefined)
            ShowTickets();
        else
            SetTargetAnimalId(targetAnimalId);
    }

    private void ShowTickets()
    {
        // A boss without a raid row falls back to ticket -1, and a ticket without an item row
        // shows a maximum of 0.
        var ticket = TableDataCustom.RaidInfo.Find(targetAnimalId)?.TicketItem ?? -1;
        textCanGetRewardCount.Text = Localized.Text(
            "POPUP_RAID_PARTY_JOIN_REWARD_COUNT",
            ItemManager.Instance.GetCount(ticket),
            TableDataCustom.ItemList.Find(ticket)?.MaxValue ?? 0);
    }
}
