/*
 * Shows a row of action buttons at a fallen animal and turns a press into a request to the room.
 * The constructor builds the row at scale 0, Open grows it and subscribes to messages, and Close
 * unsubscribes. A press goes through Act, which sends the request by way of CorpseActions and then
 * removes the row without waiting for an answer. The row also goes when the room deletes the
 * animal or the player's druid is dead.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Framework;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Tutorial;
using Garnwick.Client.Units;
using Garnwick.Client.World;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Engine.Tweening;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Hud;

/// <summary>The buttons over one fallen animal: tame and loot and, for the quarry of a protect event, protect.</summary>
public sealed class AnimalButtonActionUI : WorldPrompt
{
    private const float ButtonSize = 68;
    /// <summary>
    /// The scale at which the row comes to rest, so a button of size 68 ends at 122.4.
    /// </summary>
    private const float OpenScale = 1.8f;

    /// <summary>
    /// Kept in a field so that Close unsubscribes from the same helper that Open subscribed to.
    /// </summary>
    private readonly RealTimeUnitEventHelper messages = RealTimeEventManager.Instance.unitEventHelper;
    private readonly UnitBaseView corpse;
    /// <summary>
    /// Names this one body in requests and delete messages, unlike the character id, which looks up
    /// the kind of animal in the tables.
    /// </summary>
    private readonly int animalRvId;

    public AnimalButtonActionUI(UnitBaseView view)
        : base("CorpseButtons", view.Object, Lift)
    {
        (corpse, animalRvId) = (view, view.RvId);
        var animalId = view.GetCharacterId();
        // Worked out once, when the row is built. No current event, another event type or an empty
        // target list all give false.
        var isQuarry = TableDataCustom.WorldEventData.Find(MapManager.Instance.CurrentPlayingWorldEventId) is { } worldEvent
            && worldEvent.WorldEventType == (int)EWorldEventType.Protect
            && worldEvent.TargetId?.Contains(animalId) == true;

        // Each press makes only the sound of its own action, and a refused tame none.
        this.AsRow().Fitted().Scaled(0);
        TameButton = this.ActionButton("Tame", Skin.Get("action_tame"), OnClickTame, ButtonSize).Silent();
        TameButton.Icon(Items.Icon(animalId), 38).CenteredOn(Anchor.TopLeft, 10, -10);
        LootButton = this.ActionButton("Loot", CorpseActions.LootIcon(view), OnClickRoot, ButtonSize).Silent();
        // The star shows only if the table names a hunt item type for this animal; an animal
        // missing from the table has none either.
        LootButton.Icon(Glyphs.Star, 26).CenteredOn(Anchor.TopRight, -14, -14)
            .Hidden(TableDataCustom.CharacterInfo.Find(animalId)?.HuntItemType is null);
        // Built for every animal and merely hidden when it is not the quarry, so the property is
        // never null.
        ProtectButton = this.ActionButton("Protect", HudControls.ItemIcon("event_protect"), OnClickWorldEventProtectAnimal, ButtonSize)
            .Silent().Hidden(!isQuarry);
    }

    /// <summary>The pair stands on the animal's point on the canvas.</summary>
    public static Vector2 Lift => Vector2.Zero;

    public ActionButton TameButton { get; }

    public ActionButton LootButton { get; }

    public ActionButton ProtectButton { get; }

    public void OnClickTame()
    {
        // A closing row takes this branch too: Act then does nothing, and a late press brings up
        // no message about full slots.
        if (IsClosing || UserDataHelper.IsCanAddNormalAnimal())
        {
            Act(CorpseActions.Tame);
            return;
        }

        TaliqDebug.Log("[Tame] NotEnoughAnimalSlot");
        // The first time, the lesson on releasing an animal explains it instead.
        if (!GameManager.CheckTutorialReleaseAnimal())
            CorpseActions.ToastSlotsFull();
        // Makes TameAnimalIndicator shake. The row stays open after a refusal, so the player can
        // still loot.
        EventManager.Raise(eEvent.GAMESYSTEM_CANT_TAMING);
    }

    public void OnClickRoot() => Act(CorpseActions.Loot);

    public void OnClickWorldEventProtectAnimal() => Act(CorpseActions.Protect);

    /// <summary>A body that the room takes away fades out for a while; its buttons go at once.</summary>
    public void OnDeleteAnimalResponseEvent(DeleteAnimalResponse response)
    {
        // One response can list several bodies, and every open row receives it.
        if (response.RvId.Contains(animalRvId))
            DestroySelf();
    }

    protected override void Open()
    {
        // The out-back ease carries the row a little past its full scale before it settles.
        this.TweenScale(OpenScale, 0.4f).WithEase(Ease.OutBack).InRealTime();
        messages.OnDeleteAnimalResponseEvent += OnDeleteAnimalResponseEvent;
        EventManager.Listen(Owner, eEvent.ITEM_REFRESH_CHARACTER, _ => ShowWhetherTameable());
        // The event reports only later changes, so the first tint is set here.
        ShowWhetherTameable();
    }

    /// <summary>
    /// Without this the helper would go on holding and calling a row that is gone.
    /// </summary>
    protected override void Close() => messages.OnDeleteAnimalResponseEvent -= OnDeleteAnimalResponseEvent;

    protected override Tween Shrink()
    {
        // A press can come within the 0.4 seconds of opening; the growing tween has to stop, or
        // both would write the scale.
        this.KillTweens();
        return this.TweenScale(0, 0.45f).WithEase(Ease.InBack).InRealTime();
    }

    protected override void Refresh()
    {
        // Without a druid the comparison is false, and the row stays.
        if (CorpseActions.Druid?.State == UnitBaseView.UnitState.Dead)
            DestroySelf();
    }

    /// <summary>
    /// The tint rests on the same check as OnClickTame, so grey means that a press will be refused;
    /// the button still takes the press.
    /// </summary>
    private void ShowWhetherTameable() => TameButton.Picture.Color = CorpseActions.TameTint;

    private void Act(Action<int> request)
    {
        // Lets one row send at most one request, even if two of its buttons are pressed in quick
        // succession.
        if (IsClosing)
            return;

        // CorpseActions sends nothing when there is no druid, but the row is removed all the same.
        request(animalRvId);
        DestroySelf();
    }
}
