using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Units;

namespace Garnwick.Client.Screens.Equipment;

/// <summary>The druid as dressed now, standing on this widget's middle.</summary>
public sealed class DruidPreview : Widget
{
    private const int OnFoot = -1;

    private readonly ModelView view;
    private readonly bool rides;
    private int? shownMount;

    /// <param name="zoom">Canvas units in one world unit.</param>
    /// <param name="rides">Shows the mount that is worn, and leaves the relics out.</param>
    public DruidPreview(float zoom, bool rides = false)
        : base("DruidPreview")
    {
        this.rides = rides;
        view = this.Sized(0).AddChild(new ModelView(zoom) { ViewRotation = Quaternion.Identity });
    }

    /// <summary>None before the first <see cref="Dress"/>.</summary>
    public DruidEquipment? Equipment { get; private set; }

    public void Dress()
    {
        var mount = rides ? Outfit.Worn.Find(worn => worn.equipType == Items.MountType)?.equipItemId ?? OnFoot : OnFoot;
        if (Equipment is null || mount != shownMount)
        {
            var bodies = DruidObjectManager.Instance;
            var body = bodies.TryGetMountDruidObject(mount, out var rider) ? rider : bodies.GetNormalDruidObject();
            (Equipment, shownMount) = (view.Show(body).Require<DruidEquipment>(), mount);
        }

        Equipment.Init();
        Outfit.Worn.ForEach(worn => Equipment.SetEquipment(worn.equipItemId));
        Equipment.ShowFacing(1);
        Equipment.SetActiveRelic(!rides);
    }
}
