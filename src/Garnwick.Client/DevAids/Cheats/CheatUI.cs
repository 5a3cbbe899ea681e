namespace Garnwick.Client.DevAids;

/// <summary>Removes the cheat panel that it is on the moment it is created: the client issues no cheats.</summary>
public sealed class CheatUI : Component
{
    protected override void OnCreate() => Object.Destroy();
}
