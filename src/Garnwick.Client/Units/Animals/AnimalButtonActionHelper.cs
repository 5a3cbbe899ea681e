/*
 * Events only edit the ignore set and mark the list of bodies stale; the work itself waits for the
 * late update. There ListBodies rebuilds the candidates if they are stale, and then state and
 * distance are checked on every frame, because druid and bodies can move apart without any event.
 * Bodies in reach get their button, and those that were in reach a frame ago but no longer are
 * lose it. An id goes into the ignore set through AddIgnoreRvId and leaves it on a tame response,
 * through RemoveIgnoreSet, or when its unit can no longer be found.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Units;

/// <summary>On the player's druid: keeps a button over each tameable body in reach, except those with a request on its way.</summary>
public sealed class AnimalButtonActionHelper : Component
{
    private const float Reach = 5;

    private readonly HashSet<int> setIgnoreUnit = [];
    private readonly List<int> listCanTameNearUnit = [];
    /// <summary>
    /// Starts each late update as the ids in reach a frame ago and ends it as those that have
    /// dropped out since.
    /// </summary>
    private readonly List<int> wasNear = [];
    private List<UnitBaseView> listCanTameUnit = [];
    private RealTimeUnitEventHelper? messages;
    private bool isStale = true;

    private DruidView? Druid => Object.Get<DruidView>();

    public void AddIgnoreRvId(int rvId)
    {
        if (UnitManager.Instance?.GetUnitBaseView(rvId) is null)
            return;

        setIgnoreUnit.Add(rvId);
        UpdateUI();
    }

    public void RemoveIgnoreSet(int rvId)
    {
        setIgnoreUnit.Remove(rvId);
        UpdateUI();
    }

    /// <summary>Has the bodies listed anew at the end of the frame; in a fight that is asked for many times in one.</summary>
    public void UpdateUI() => isStale = true;

    protected override void OnCreate()
    {
        messages = RealTimeEventManager.Instance.unitEventHelper;
        messages.OnTameAnimalResponseEvent += OnTameAnimalResponseEvent;
        messages.OnAttackResponseEvent += OnAttackResponseEvent;
        UnitManager.Instance?.onRootRequestEvent += AddIgnoreRvId;
        UnitManager.Instance?.onTameRequestEvent += AddIgnoreRvId;
        UnitManager.Instance?.onWorldEventProtectEvent += AddIgnoreRvId;
        Druid?.Behaviour.TargetFinder?.OnListTargetChanged += UpdateUI;
    }

    protected override void OnDestroy()
    {
        messages?.OnTameAnimalResponseEvent -= OnTameAnimalResponseEvent;
        messages?.OnAttackResponseEvent -= OnAttackResponseEvent;
        UnitManager.Instance?.onRootRequestEvent -= AddIgnoreRvId;
        UnitManager.Instance?.onTameRequestEvent -= AddIgnoreRvId;
        UnitManager.Instance?.onWorldEventProtectEvent -= AddIgnoreRvId;
    }

    protected override void OnLateUpdate()
    {
        // Without a unit manager the flag stays set, so the listing is tried again on the next
        // frame.
        if (isStale && UnitManager.Instance is { } units)
            ListBodies(units);

        // With 4 and 7 in reach before and only 7 now, the loop takes 7 out of this list and
        // leaves 4, whose button is then removed.
        wasNear.Clear();
        wasNear.AddRange(listCanTameNearUnit);
        listCanTameNearUnit.Clear();
        foreach (var unit in listCanTameUnit)
        {
            // The list may be many frames old, so a body that has since risen or been put away is
            // passed over here.
            if (unit.OrNull() is not { State: UnitBaseView.UnitState.Dead, Object.IsActive: true } || !Position.IsWithin(Reach, unit.Position))
                continue;

            listCanTameNearUnit.Add(unit.RvId);
            wasNear.Remove(unit.RvId);
            AnimalButtonActionManager.Instance?.GenerateControlUI(unit);
            EventManager.Raise(eEvent.UI_ANIMAL_ACTION_BUTTON, unit);
        }

        foreach (var rvId in wasNear)
            AnimalButtonActionManager.Instance?.DestroyControlUI(rvId);
    }

    private static bool CanBeTamed(UnitBaseView unit) =>
        unit is { State: UnitBaseView.UnitState.Dead } && unit.Behaviour.IsHaveAttribute(UnitAttribute.Tame);

    private void ListBodies(UnitManager units)
    {
        isStale = false;
        setIgnoreUnit.RemoveWhere(rvId => units.GetUnitBaseView(rvId) is null);
        // A dead druid gets an empty list, so the late update that made it also takes down the
        // buttons still shown.
        listCanTameUnit = Druid is { State: not UnitBaseView.UnitState.Dead }
            ? [.. units.WildAnimals.Where(unit => CanBeTamed(unit) && !setIgnoreUnit.Contains(unit.RvId))]
            : [];
    }

    // A body that has just fallen may only be tameable once the step after the news has passed.
    private IEnumerator<Wait> UpdateUIAfterStep()
    {
        yield return Wait.FixedStep;
        UpdateUI();
    }

    // Also at once: a fall that pauses the field, as the first lesson's does, would otherwise wait for a step that never comes.
    private void OnAttackResponseEvent(AttackResponse response)
    {
        // Only a death can add a body to the list, so other blows don't cost a new listing.
        if (!response.AttackResults.Any(static result => result.TargetState == UnitState.Die))
            return;
        UpdateUI();
        StartRoutine(UpdateUIAfterStep());
    }

    private void OnTameAnimalResponseEvent(TameAnimalResponse response)
    {
        // A response without a result counts as code 0, a success. The list is not marked stale on
        // this path, so it stays as it is until something else asks for a new one.
        if ((response.Result?.ErrorCode ?? 0) == 0)
        {
            if (UnitManager.Instance?.GetUnitBaseView(response.TargetRvId) is not null)
                setIgnoreUnit.Remove(response.TargetRvId);
            return;
        }

        // After a refusal the body may have its button back, so its id is released before the new
        // listing.
        setIgnoreUnit.Remove(response.TargetRvId);
        if (Object.IsActive)
            StartRoutine(UpdateUIAfterStep());
        if (response.Result?.ErrorCode == (int)ErrorCode.NotEnoughAnimalSlot)
            UIManager.Instance.OnToast(Localized.Text("COMMON_TAMING_ERROR_01"));
        UpdateUI();
    }
}
