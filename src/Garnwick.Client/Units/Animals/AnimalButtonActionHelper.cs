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
    // By the view id each had when it was found, which a reused body no longer has.
    private readonly List<(int RvId, UnitBaseView Unit)> listCanTameNearUnit = [];
    private readonly List<(int RvId, UnitBaseView Unit)> wasNear = [];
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

    public void RemoveIgnoreSet(int rvId) => setIgnoreUnit.Remove(rvId);

    public void RemoveIgnoreSet(UnitBaseView unit) => RemoveIgnoreSet(unit.RvId);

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
        if (isStale && UnitManager.Instance is { } units)
            ListBodies(units);

        wasNear.Clear();
        wasNear.AddRange(listCanTameNearUnit);
        listCanTameNearUnit.Clear();
        foreach (var unit in listCanTameUnit)
        {
            if (unit.OrNull() is { State: UnitBaseView.UnitState.Dead, Object.IsActive: true } && Position.IsWithin(Reach, unit.Position))
                listCanTameNearUnit.Add((unit.RvId, unit));
        }

        // Buttons of bodies gone out of reach go first, then those in reach are shown.
        foreach (var was in wasNear)
        {
            if (!listCanTameNearUnit.Contains(was))
                AnimalButtonActionManager.Instance?.DestroyControlUI(was.RvId);
        }

        foreach (var (_, unit) in listCanTameNearUnit)
        {
            AnimalButtonActionManager.Instance?.GenerateControlUI(unit);
            EventManager.Raise(eEvent.UI_ANIMAL_ACTION_BUTTON, unit);
        }
    }

    private static bool CanBeTamed(UnitBaseView unit) =>
        unit is { IsDestroyed: false, State: UnitBaseView.UnitState.Dead } && unit.Behaviour.IsHaveAttribute(UnitAttribute.Tame);

    private void ListBodies(UnitManager units)
    {
        isStale = false;
        if (Druid is not { } druid)
            return;

        if (druid.State == UnitBaseView.UnitState.Dead)
        {
            listCanTameUnit = [];
            return;
        }

        setIgnoreUnit.RemoveWhere(rvId => units.GetUnitBaseView(rvId) is null);
        listCanTameUnit = [.. units.WildAnimals.Where(unit => CanBeTamed(unit) && !setIgnoreUnit.Contains(unit.RvId))];
    }

    // A body may become tameable only when the room's word on it has settled, after the next physics step.
    private IEnumerator<Wait> UpdateAfterPhysics()
    {
        yield return Wait.FixedStep;
        UpdateUI();
    }

    private void OnAttackResponseEvent(AttackResponse response)
    {
        if (response.AttackResults.Any(static result => result.TargetState == UnitState.Die))
            StartRoutine(UpdateAfterPhysics());
    }

    private void OnTameAnimalResponseEvent(TameAnimalResponse response)
    {
        if (response.Result is not { ErrorCode: not 0 } failed)
        {
            if (UnitManager.Instance?.GetUnitBaseView(response.TargetRvId) is not null)
                RemoveIgnoreSet(response.TargetRvId);
            return;
        }

        RemoveIgnoreSet(response.TargetRvId);
        if (Object.IsActive)
            StartRoutine(UpdateAfterPhysics());
        if (failed.ErrorCode == (int)ErrorCode.NotEnoughAnimalSlot)
            UIManager.Instance.OnToast(Localized.Text("COMMON_TAMING_ERROR_01"));
        UpdateUI();
    }
}
