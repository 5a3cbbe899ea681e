/*
 * Checks which hero lesson rows finish by themselves for a given set of owned characters and party
 * entries. A joining row waits only when the rabbit is owned but not in the party; if it is
 * missing or already joined, the row goes on. The unlock rows here go on whether or not it is
 * owned.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Tests.Foundation;
using Garnwick.Client.Tutorial;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Templates.GarnwickCol;

namespace Garnwick.Client.Tests.Tutorial;

public sealed class HeroLessonTests : ShippedTablesTest
{
    private const int Unlock = 201;
    private const int JoinParty = 202;
    private const int Rabbit = 51001;
    /// <summary>
    /// Only has to differ from the rabbit's id, as the test compares for equality.
    /// </summary>
    private const int NotOwned = -1;

    /// <param name="partyCount">The rabbit's entry in the druid's party, or null for none.</param>
    [Theory]
    [InlineData(JoinParty, Rabbit, 1, true)]
    [InlineData(JoinParty, Rabbit, 0, false)]
    [InlineData(JoinParty, Rabbit, null, false)]
    [InlineData(JoinParty, NotOwned, null, true)]
    [InlineData(Unlock, Rabbit, null, true)]
    [InlineData(Unlock, NotOwned, null, true)]
    public void AHeroStepWithNothingToDoGoesOnAtOnce(int type, int owned, int? partyCount, bool goesOn)
    {
        // Null gives an empty party and 0 gives an entry with no animals in it; both must count as
        // not joined.
        List<Pet> party = partyCount is { } count ? [new() { petId = Rabbit, count = count }] : [];
        List<CharacterInfo> characters = [new() { CharId = CharacterManager.DruidId, petList = party }];
        if (owned == Rabbit)
            characters.Add(new() { CharId = Rabbit, Level = 1, Count = 1 });
        CharacterManager.Instance.ReplaceData(characters);

        var panel = PanelTutorialHero.Build();
        Stage.Add(panel.Object);
        panel.RowFinished += () => Trace.Add("next");
        // No animal named: the first hero is meant.
        panel.PlayTutorial(new TDataTutorial
        {
            Id = 2004, Text_langId = PanelTutorial.NoText, TextKind = PanelTutorial.NoSpeaker, Type = type, ObjectId = type,
        });
        Frames(3);

        Saw(goesOn ? "next" : "");
    }
}
