using Garnwick.Client.World;

namespace Garnwick.Client.Screens.Common;

/// <summary>Adjusts its object once, by whether the map is the village.</summary>
public abstract class GarnwickUICheck : Component
{
    protected abstract void OnVillage(bool isVillage);

    protected override void OnStart()
    {
        if (MapManager.Existing is { } map)
            OnVillage(map.WorldName.Contains("Village", StringComparison.Ordinal));
    }
}

public sealed class CheckUIActive : GarnwickUICheck
{
    protected override void OnVillage(bool isVillage) => Object.SetActive(isVillage);
}

public sealed class CheckUIPosition(bool isMoveDown) : GarnwickUICheck
{
    private const float Drop = 96;

    protected override void OnVillage(bool isVillage) => Object.Require<Widget>().Y -= isVillage && isMoveDown ? Drop : 0;
}

/// <summary>Shows its object only on raid maps, or only off them.</summary>
public sealed class CheckUIRaidActive(bool isActiveInRaid) : Component
{
    protected override void OnStart()
    {
        if (MapManager.Existing is { WorldData: not null } map)
            Object.SetActive(map.IsRaidMap() == isActiveInRaid);
    }
}
