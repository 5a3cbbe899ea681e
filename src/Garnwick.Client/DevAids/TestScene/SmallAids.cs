using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.DayNight;

namespace Garnwick.Client.DevAids;

/// <summary>A disc of diameter 1 that is scaled to show a skill's range.</summary>
public sealed class TestSkillRange : Component
{
    public void SetSize(float radius) => Object.LocalScale = new Vector3(2 * radius, 2 * radius, 1);
}

/// <summary>A switch for experiments that leave the druid's equipment out. The game itself does not read it.</summary>
public sealed class TestSceneEquipmentManager(SceneObject imageIgnoreDruidEquipment) : Component
{
    public bool ignoreDruidEquipment { get; private set; }

    public static void AddTo(Widget row)
    {
        var button = row.TextButton("Ignore equipment", "Ignore equipment", null, Tone.Wood).Compact(520);
        button.Clicked += button.Add(new TestSceneEquipmentManager(row.Icon(Glyphs.Check, 80).Hidden())).ClickIgnoreDruidEquipment;
    }

    public void ClickIgnoreDruidEquipment()
    {
        ignoreDruidEquipment = !ignoreDruidEquipment;
        imageIgnoreDruidEquipment.SetActive(ignoreDruidEquipment);
    }
}

/// <summary>What the test scene's room buttons do. Only the room's master can change who may join.</summary>
public static class TempRoomControl
{
    public static void OpenJoin_Master() => RealTimeNetwork.OpenJoin_Master();

    public static void CloseJoin_Master() => RealTimeNetwork.CloseJoin_Master();

    public static void PrivateJoin_Master() => RealTimeNetwork.PrivateJoin_Master();

    public static void OnClickChangeDay() => DayManager.Instance?.OnClickDay();

    public static void OnClickChangeNight() => DayManager.Instance?.OnClickNight();
}
