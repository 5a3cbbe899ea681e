using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Menus;
using Garnwick.Client.World.Fog;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Session;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>Out of the village, fight, loot, tame, and find it all there at the next start.</summary>
public abstract class OutingScenario : Scenario
{
    private static long Belongings => ItemManager.Instance.listItemBaseInfos!.Sum(item => item.Value);

    public override Action<Player>[] Restarts => [ItIsAllThere];

    public override void Play(Player p)
    {
        p.Step("the village");
        p.StartInVillage();
        var gold = Wallet.Gold;

        p.Step("the field");
        p.SetOutFor(Travel.Field);
        var gate = Travel.Druid.Position;

        p.Step("a fight");
        p.HuntOne();

        p.Step("hunt until two are tamed");
        for (var hunts = 0; UserDataHelper.GetUserNormalCount() < 2; hunts++)
        {
            p.Expect(hunts < 40, "two tames in forty hunts");
            p.HuntOne();
            p.Wait(0.5f);
            if (p.CanPress("TameNearest"))
                p.Press("TameNearest");
            p.Wait(0.5f);
        }

        p.Step("loot one");
        while (!p.TryWaitUntil(() => p.CanPress("LootNearest"), 1))
            p.HuntOne();
        var before = Belongings;
        p.Press("LootNearest");
        p.WaitUntil(() => Belongings > before);
        p.Expect(Wallet.Gold > gold);

        p.Step("walk on, beyond what is seen from the gate");
        p.Approach(() => gate + (ViewAxes.Up.ToWorld() * 40), until: () => Vector3.Distance(Travel.Druid.Position, gate) > 30);
        p.Remember("explored", new[] { Travel.Druid.Position.X, Travel.Druid.Position.Z });

        End(p);
        p.Remember("gold", Wallet.Gold);
        p.Remember("animals", UserDataHelper.GetUserNormalCount());
    }

    protected abstract void End(Player p);

    protected virtual void ExpectAtNextStart(Player p) => p.Expect(GameStaticUtil.GetLocalSaveData_EventLog is null, "no field exit kept");

    /// <summary>Whether the ground explored on the outing is still uncovered; the fog is kept only when the field is left.</summary>
    protected virtual bool KeepsExploredGround => true;

    private void ItIsAllThere(Player p)
    {
        p.Step("the animals and the gold are there");
        ExpectAtNextStart(p);
        p.ReachVillage();

        // The title hands in the kept fog but leaves a kept field exit where it is.
        ExpectAtNextStart(p);
        p.Expect(LocalFogSaves.Read().Count == 0);
        p.ExpectEqual(p.Recall<long>("gold"), Wallet.Gold);
        p.ExpectEqual(p.Recall<int>("animals"), Fights.Herd.Count);

        p.Step(KeepsExploredGround ? "and so is the explored ground" : "and so is the herd in the field");
        p.SetOutFor(Travel.Field);
        var explored = new Vector2(p.Recall<float[]>("explored")).ToWorld();
        p.Expect(!KeepsExploredGround || FogOfWarEffect.IsVisibleInMap(explored));
        p.Expect(!FogOfWarEffect.IsVisibleInMap(new Vector3(250, 0, 250)));
        p.WaitUntil(() => Fights.Herd.Count == p.Recall<int>("animals"));
    }
}

public sealed class FirstOutingScenario : OutingScenario
{
    protected override void End(Player p)
    {
        p.Step("home");
        p.GoHome();
        p.ExpectEqual(2, Fights.Herd.Count);
    }
}

/// <summary>The window is closed in the middle of the field.</summary>
public sealed class QuitInFieldScenario : OutingScenario
{
    protected override void End(Player p) => p.Frames();

    protected override void ExpectAtNextStart(Player p) => p.ExpectEqual("field_exit", GameStaticUtil.GetLocalSaveData_EventLog?.eventName);
}

/// <summary>
/// The game is killed in the field, as a crash or a power cut would end it: the next start finds the tames and the loot in the
/// save, counted once.
/// </summary>
public sealed class KillInFieldScenario : OutingScenario
{
    public override bool EndsInACrash => true;

    protected override void End(Player p)
    {
        p.Step("killed in the field");
        p.Remember("gold", Wallet.Gold);
        p.Remember("animals", UserDataHelper.GetUserNormalCount());
        p.Wait(0.5f);
        p.Crash();
    }

    protected override bool KeepsExploredGround => false;
}

/// <summary>The title is loaded while the player is still in a field's room.</summary>
public sealed class TitleFromFieldScenario : Scenario
{
    public override void Play(Player p)
    {
        p.Step("a fight pays gold");
        p.StartIn(Travel.Field, wildlife: true);
        var before = Wallet.Gold;
        p.HuntOne();
        p.WaitUntil(() => Wallet.Gold > before);
        var gold = Wallet.Gold;

        p.Step("the title loads it with the rest");
        SettingPanel.LoadTitle();
        p.ReachVillage();
        p.Expect(Wallet.Gold >= gold, "the gold from the field");
    }
}
