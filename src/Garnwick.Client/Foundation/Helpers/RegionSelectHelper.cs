/*
 * Keeps the chosen region under a single preference key, so each change overwrites the one before
 * and reads return the latest.
 */
using Garnwick.Client.Framework;

namespace Garnwick.Client.Foundation.Helpers;

/// <summary>Remembers the region that the player chose.</summary>
public sealed class RegionSelectHelper : ManagerSingleton<RegionSelectHelper>
{
    public const string RegionKey = "SelectRegionKey";

    public string GetSelectRegionKey() => Preferences.GetString(RegionKey);

    public void ChangeRegion(string region) => Preferences.SetString(RegionKey, region);
}
