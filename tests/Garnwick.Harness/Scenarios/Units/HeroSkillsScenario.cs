/*
 * Fields five heroes against a steady supply of tortoises until every one has used its skill
 * twice, or the wait runs out. Watch looks at each hero's state on every poll, counts the moment
 * it enters a skill state, and books a picture for the first cast a few frames ahead.
 */
using Garnwick.Client.Units;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;
using static Garnwick.Harness.Journeys.Fights;

namespace Garnwick.Harness.Scenarios;

/// <summary>The room orders a skill only when it has heard the end of the last, so each kind must come round a second time.</summary>
public sealed class HeroSkillsScenario : Scenario
{
    private const int Tortoise = 50007;
    private const int FramesToBlow = 36;

    private static readonly (int Id, string Skill)[] Heroes =
        [(51005, "missile"), (51009, "charge"), (51026, "butt"), (51021, "poison-cloud"), (51028, "stomp")];

    public override void Play(Player p)
    {
        p.Step("five heroes");
        p.StartIn(Travel.Field, save => Array.ForEach(Heroes, hero => save.Hero(hero.Id).Wear(26005, level: 20)));
        p.WaitUntil(() => Herd.Count == Heroes.Length);
        var herd = Herd;

        p.Step("each uses its skill twice");
        var casts = Heroes.ToDictionary(hero => hero.Id, _ => 0);
        HashSet<int> casting = [];
        Dictionary<long, string> shotsDue = [];
        var isDone = p.TryWaitUntil(
            () =>
            {
                // Keeps targets standing: with 2 left, a group of 3 makes 5, so no hero runs out
                // of enemies to cast at.
                if (UnitManager.Instance!.UnitWildAnimalList.Count(animal => !animal.IsDown) < 3)
                    UnitManager.Instance!.GenerateGroup(Tortoise, 3, spawnPos: Beside(new(-1, 5)));
                herd.ForEach(Watch);
                if (shotsDue.Remove(Time.FrameCount, out var skill))
                    p.Shot(skill);
                return casts.Values.All(count => count >= 2);
            },
            within: 90);
        p.Expect(isDone, $"two uses of every skill, not {string.Join(' ', casts)}");

        void Watch(AnimalView hero)
        {
            // Leaving both skill states clears the mark, so the next entry counts as a new cast.
            if (hero.State is not (UnitBaseView.UnitState.AttackSkill or UnitBaseView.UnitState.AttackRush))
                casting.Remove(hero.AnimalId);
            else if (casting.Add(hero.AnimalId) && casts[hero.AnimalId]++ == 0)
                shotsDue[Time.FrameCount + FramesToBlow + casting.Count] = Heroes.First(each => each.Id == hero.AnimalId).Skill;
        }
    }
}
