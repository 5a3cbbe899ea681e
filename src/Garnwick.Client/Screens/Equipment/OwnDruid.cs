using Garnwick.Core.Tables.Rows;
namespace Garnwick.Client.Screens.Equipment;
internal static class OwnDruid
{
    public static void PutOn(TDataItemEquipment row, int replacedRelic) { }
    public static void TakeOff(TDataItemEquipment row) { }
    public static void ChangeMount() { }
}
public sealed class DruidPreview : Widget
{
    public DruidPreview(float zoom, bool rides = false) { Foundation.Rules.GameHelper.GenerateUIAnimal(rides ? "Elk" : "Druid", this.Sized(0).AddChild(new ModelView(zoom))); }
    public void Dress() { }
    public void Flourish() { }
}
