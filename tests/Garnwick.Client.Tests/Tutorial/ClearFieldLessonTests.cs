/*
 * Plays two lesson rows in turn and checks that the clearing row, which asks for 2 requests,
 * starts its count at zero.
 */
using Garnwick.Client.Tests.Units;
using Garnwick.Client.Tutorial;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Client.Tests.Tutorial;

public sealed class ClearFieldLessonTests : UnitTest
{
    [Fact]
    public void TheClearingCountsOnlyTheRequestsMadeDuringIt()
    {
        var panel = PanelTutorialBasic.Build();
        Stage.Add(panel.Object);
        panel.RowFinished += () => Trace.Add("next");

        panel.PlayTutorial(Row(BasicStep.ShowFallen));
        // Sent before the clearing row begins. Were it counted, the first request during that row
        // would already make two and finish it too early.
        Manager.SendRootAnimalPacket(playerRvId: 2, targetRvId: 1);
        panel.PlayTutorial(Row(BasicStep.ClearField, 2));
        Frames(3);
        Saw("");

        Manager.SendRootAnimalPacket(playerRvId: 2, targetRvId: 1);
        Frames(3);
        Saw("");
        Manager.SendRootAnimalPacket(playerRvId: 2, targetRvId: 3);
        Frames(3);
        Saw("next");
    }

    private static TDataTutorial Row(BasicStep type, params int[] values) => new()
    {
        Id = 1014, Text_langId = PanelTutorial.NoText, TextKind = PanelTutorial.NoSpeaker, Type = (int)type, Values = values, ObjectId = -1,
    };
}
