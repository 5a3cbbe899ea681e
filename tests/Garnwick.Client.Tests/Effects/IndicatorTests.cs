/*
 * Drives the timed effects on a canvas and in the world with exact stretches of stage time: flying
 * tokens, the column of gained items and the ground warning before an attack. Each test starts one
 * effect, steps the clock to moments just before and just after an expected change, and compares
 * what is on the stage. The durations passed to Seconds therefore belong together, and changing
 * one shifts the checks after it.
 */
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Tests.Foundation;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.Units.Missiles;
using Garnwick.Core.Tables.Rows;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Tests.Effects;

public sealed class IndicatorTests : ShippedTablesTest
{
    private const int Gold = 10001;
    private const int Bone = 30001;
    private const int KillCounter = 60001;

    private readonly Canvas canvas = Stage.Add(new Canvas("Test", 0));

    [Fact]
    public void TokensFlyWhileTimeStandsStillAndOutliveTheirTarget()
    {
        var tokens = canvas.Add(new TokenParticleManager());
        var counter = canvas.Box().Sized(100, 100).At(300, 900);
        var (goals, arrivals) = (0, 0);
        Time.Scale = 0;
        tokens.StartTokenAction(Bone, 15, Vector3.Zero, counter, () => goals++, () => Trace.Add("start"), () => arrivals++);
        Seconds(0.1);
        // The counter moves in mid-flight and is then destroyed. Its centre is read in between, so
        // the tokens must end at the last place it had, not where it stood at the start.
        counter.X = -300;
        Seconds(0.1);
        var last = counter.CanvasBounds.Center;
        counter.Destroy();
        Seconds(3);

        Saw("start");
        // The goal callback runs once for the whole action, the arrival callback once for each of
        // the 15 tokens.
        Assert.Equal((1, 15), (goals, arrivals));
        Assert.Equal(15, Stage.FindAll<TokenParticle>().Count(token => Vector3.Distance(token.Position, new Vector3(last, 0)) < 0.1f));
        Time.Scale = 1;
        Seconds(1.6);
        Assert.Empty(Stage.FindAll<TokenParticle>());
    }

    [Fact]
    public void GainsAppearOneAfterAnotherWithoutCountersOrLossesAndGoWhenFaded()
    {
        var column = canvas.Column();
        (int Id, int Value)[] drops = [(Gold, 5), (KillCounter, 1), (Gold, 0), (Gold, -3), (Bone, 2)];
        var gains = canvas.Add(new GetItemIndicator { transPivot = column });
        // Gold 5 and Bone 2 remain: the kill counter is left out although its value is positive,
        // and 0 and -3 are no gains.
        gains.AddIndicatorItems(drops.Select(drop => new DropItem { ItemId = drop.Id, ItemValue = drop.Value }));

        Seconds(0.1);
        Assert.Equal([Gold], Shown());
        Seconds(0.15);
        Assert.Equal([Gold, Bone], Shown());

        // A slot shows its count as any item slot does.
        Assert.Equal(["5", "2"], column.Children.Cast<ItemSlot>().Select(slot => slot.Count.Text));

        // In 0.4 s, held 1 s, out in 1 s, then gone from the column: the first at 2.4 s, the second 0.18 s later.
        Seconds(2.1);
        // The clock stands at 2.35 s here, then at 2.45 s and 2.65 s, on either side of the two
        // removals at 2.4 s and 2.58 s.
        Assert.Equal([Gold, Bone], Shown());
        Seconds(0.1);
        Assert.Equal([Bone], Shown());
        Seconds(0.2);
        Assert.Empty(column.Children);

        IEnumerable<int> Shown() => column.Children.Cast<ItemSlot>().Select(slot => slot.ItemId);
    }

    [Fact]
    public void AWarningFillsThenFiresThenGoes()
    {
        var warning = new Template<RangeSkill>(() => new RangeSkill()).Spawn();
        warning.SetData(new TDataCharacterAttackInfo { RangeType = 1, AttackRange = 6, AttackAngle = 90, AttackDelay = 1 });
        warning.onAction = () => Trace.Add("strike");

        Seconds(0.5);
        var gauges = warning.Object.GetAllInChildren<GroundSector>();
        // Halfway through the 1 s delay one gauge has grown to 3 of the range of 6 while the other
        // marks all of it. An angle of 90 is a quarter circle, hence fill 0.25, and a start at -45
        // centres it.
        Assert.Equal([3, 6], gauges.Select(gauge => MathF.Round(gauge.Reach)).Order());
        Assert.All(gauges, gauge => Assert.Equal((0.25f, -45), (gauge.Fill, gauge.StartAngle)));

        // The strike falls between 1.15 s and 1.25 s, so a little after the delay of 1 s has run
        // out.
        Seconds(0.65);
        Assert.Empty(Trace);
        Seconds(0.1);
        Saw("strike");
        Assert.Empty(warning.Object.GetAllInChildren<GroundSector>());
        Seconds(1);
        Assert.False(warning.IsAlive());
    }
}
