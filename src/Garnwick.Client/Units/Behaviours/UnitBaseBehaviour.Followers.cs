namespace Garnwick.Client.Units;

public partial class UnitBaseBehaviour
{
    private const float SuccessorMass = 100;

    private readonly List<UnitBaseBehaviour> listFollowerUnits = [];

    public event Action<UnitBaseBehaviour?>? OnSetOwnerEvent;

    /// <summary>Its druid or the leader of its pack. A dead unit still knows its owner, but is no longer among the followers.</summary>
    public UnitBaseBehaviour? OwnerUnit { get; private set; }

    public IReadOnlyList<UnitBaseBehaviour> ListFollowerUnits => listFollowerUnits;

    public int FollowerCount => listFollowerUnits.Count;

    /// <summary>Whether one of its followers takes the lead when it dies.</summary>
    protected virtual bool PassesOnFollowers => true;

    public void AddFollowUnit(UnitBaseBehaviour unit)
    {
        if (listFollowerUnits.Contains(unit))
            return;

        listFollowerUnits.Add(unit);
        OnAddFollowUnit(unit);
    }

    public void RemoveFollowUnit(UnitBaseBehaviour unit)
    {
        if (listFollowerUnits.Remove(unit))
            OnRemoveFollowUnit(unit);
    }

    public void ChangeOwner(UnitBaseBehaviour? owner)
    {
        OwnerUnit?.RemoveFollowUnit(this);
        PassOnFollowers(SuccessorMass);
        SetOwner(owner);
    }

    protected virtual void OnAddFollowUnit(UnitBaseBehaviour unit)
    {
    }

    protected virtual void OnRemoveFollowUnit(UnitBaseBehaviour unit)
    {
    }

    private void SetOwner(UnitBaseBehaviour? owner)
    {
        OwnerUnit = owner;
        owner?.AddFollowUnit(this);
        OnSetOwnerEvent?.Invoke(owner);
    }

    /// <param name="successorMass">Given when the owner changes; on a death the pack is led by the first that has not fallen.</param>
    private void PassOnFollowers(float? successorMass)
    {
        var passed = listFollowerUnits.FindAll(follower => follower.IsAlive() && follower.OwnerUnit == this);
        var successor = successorMass is null
            ? passed.Find(follower => follower.UnitBaseView.State != UnitBaseView.UnitState.Dead)
            : passed.FirstOrDefault();
        foreach (var follower in passed)
            follower.SetOwner(follower == successor ? null : successor);

        listFollowerUnits.Clear();
        if (successorMass is { } mass)
            successor?.Body.Mass = mass;
    }
}
