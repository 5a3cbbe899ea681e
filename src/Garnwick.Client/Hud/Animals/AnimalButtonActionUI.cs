using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Tutorial;
using Garnwick.Client.Units;
using Garnwick.Client.World;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Engine.Tweening;
using Garnwick.Protocol;

namespace Garnwick.Client.Hud;

/// <summary>The buttons over one fallen animal: tame and loot or, for the quarry of a protect event, calm.</summary>
public sealed class AnimalButtonActionUI : WorldPrompt
{
    private const float ButtonSize = 68;
    private const float OpenScale = 1.8f;
    private const float FightScale = 1.1f;
    private const float FightOpacity = 0.75f;

    private readonly UnitBaseView corpse;
    private readonly int animalRvId;
    private bool isSmall;

    public AnimalButtonActionUI(UnitBaseView view, Vector2 shift)
        : base("CorpseButtons", view.Object, shift)
    {
        (corpse, animalRvId) = (view, view.RvId);
        var animalId = view.GetCharacterId();
        var isQuarry = TableDataCustom.WorldEventData.Find(MapManager.Instance.CurrentPlayingWorldEventId) is { } worldEvent
            && worldEvent.WorldEventType == (int)EWorldEventType.Protect
            && worldEvent.TargetId?.Contains(animalId) == true;

        this.AsRow().Fitted().Scaled(0);
        TameButton = this.ActionButton("Tame", Skin.Get("action_tame"), OnClickTame, ButtonSize).Hidden(isQuarry);
        TameButton.Icon(Items.Icon(animalId), 38).CenteredOn(Anchor.TopLeft, 10, -10);
        LootButton = this.ActionButton("Loot", CorpseActions.LootIcon(view), OnClickRoot, ButtonSize).Hidden(isQuarry);
        LootButton.Icon(Glyphs.Star, 26).CenteredOn(Anchor.TopRight, -14, -14)
            .Hidden(TableDataCustom.CharacterInfo.Find(animalId)?.HuntItemType is null);
        this.ActionButton("Protect", HudControls.ItemIcon("event_protect"), OnClickWorldEventProtectAnimal, ButtonSize).Hidden(!isQuarry);
    }

    /// <summary>The room that it takes up when it is open.</summary>
    public static Vector2 OpenSize => new Vector2(2, 1.04f) * ButtonSize * OpenScale;

    public ActionButton TameButton { get; }

    public ActionButton LootButton { get; }

    /// <summary>
    /// A lesson's copy of the animal's own pair. That pair may come a frame or two after the lesson has made its copy, and
    /// then takes a place clear of the druid: the copy moves onto it, so that the player sees one pair and not two.
    /// </summary>
    public bool IsStandIn { get; init; }

    protected override bool StaysOnScreen => false;

    public void OnClickTame()
    {
        if (IsClosing || CorpseActions.HasFreeSlot)
        {
            Act(CorpseActions.Tame);
            return;
        }

        // The first time, the lesson on releasing an animal explains it instead.
        if (!GameManager.CheckTutorialReleaseAnimal())
            CorpseActions.ToastSlotsFull();
        EventManager.Raise(eEvent.GAMESYSTEM_CANT_TAMING);
    }

    public void OnClickRoot() => Act(CorpseActions.Loot);

    public void OnClickWorldEventProtectAnimal() => Act(CorpseActions.Protect);

    // A lesson's finger points at whole buttons, and its stand-in ignores the pointer.
    private bool IsKeptSmall => !IgnoresPointer && AnimalButtonActionManager.Instance?.IsFightOn == true
        && TutorialManager.Instance?.CurrentTutorial is null or 0;

    protected override void Open()
    {
        Resize(IsKeptSmall, 0.4f);
        EventManager.Listen(Owner, eEvent.ITEM_REFRESH_CHARACTER, _ => ShowWhetherTameable());
        ShowWhetherTameable();
    }

    protected override Tween Shrink()
    {
        this.KillTweens();
        return this.TweenScale(0, 0.45f).WithEase(Ease.InBack).InRealTime();
    }

    protected override void Refresh()
    {
        if (IsStandIn && AnimalButtonActionManager.Instance?.GetUISlot(animalRvId) is { } own)
            Shift = own.Shift;
        if (corpse.IsDisappearing || CorpseActions.Druid?.State == UnitBaseView.UnitState.Dead)
            DestroySelf();
        else if (!IsClosing && IsKeptSmall != isSmall)
            Resize(!isSmall, 0.25f);
    }

    private void Resize(bool small, float seconds)
    {
        (isSmall, Opacity) = (small, small ? FightOpacity : 1);
        this.KillTweens();
        this.TweenScale(small ? FightScale : OpenScale, seconds).WithEase(Ease.OutBack).InRealTime();
    }

    private void ShowWhetherTameable() => TameButton.Picture.Color = CorpseActions.TameTint;

    private void Act(Action<int> request)
    {
        if (IsClosing)
            return;

        request(animalRvId);
        DestroySelf();
    }
}
