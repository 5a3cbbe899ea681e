/*
 * Plays the kit against a local ComplianceService whose Reply each play sets, or changes midway,
 * to decide what the kit is told. Play and the two restarts run in separate processes on one data
 * folder, so what the kit stores in one is there in the next. Each play calls Start first, to
 * point the game at its own service. Submit and AwaitReplies join the stepped clock to the real
 * network.
 */
using Garnwick.Harness.Playing;
using Garnwick.Publisher.Compliance;
using Garnwick.Testing;
using static Garnwick.Testing.ComplianceService;

namespace Garnwick.Harness.Scenarios;

/// <summary>With the kit on: a minor's evening, a silent service, an adult who registers once. Nothing personal reaches a file.</summary>
public sealed class ComplianceScenario : Scenario
{
    private const string Name = "张三";
    private const string Number = "11010519491231002X";

    private static readonly long TwoToNine = HeadlessGame.FirstDay.AddHours(8).AddMinutes(58).ToUnixTimeSeconds();

    public override bool Development => true;

    /// <summary>
    /// The order counts: AdultAgain expects the adult whom SilentServiceThenAdult registered.
    /// </summary>
    public override Action<Player>[] Restarts => [SilentServiceThenAdult, AdultAgain];

    public override void Prepare(string dataFolder) =>
        File.WriteAllText(Path.Combine(dataFolder, "GameConf.json"), """{ "EnableFcm": true }""");

    public override void Play(Player p)
    {
        using var service = Start(p, User(PlayLimitKit.USER_TYPE_TEEN, 12, PlayLimitKit.USER_RESTRICT_TYPE_LIMIT, TwoToNine));
        p.Step("the kit asks who is playing");
        p.WaitFor("开始实名认证", 10);
        p.Wait(0.3f);

        p.Step("a wrong check character sends nothing");
        p.Press("开始实名认证");
        // Swaps only the last character, X for 1. The empty request list then shows that the
        // number was turned down before anything was sent.
        Submit(p, Number[..^1] + "1");
        p.Expect(p.Sees("请输入有效姓名") && service.Requests.IsEmpty);

        p.Step("a minor registers at two minutes to nine");
        Submit(p, Number);
        p.Expect(p.Sees("我已了解"));

        p.Step("the count-down");
        p.Press("我已了解");
        // Stops short of the two minutes that are left, so the count-down must show and the way
        // out must not. The 13 seconds of the next step carry the clock past 120.
        p.Wait(110);
        p.Expect(p.Sees("距防沉迷下线还剩:") && !p.Sees("退出游戏"));

        // The look that finds the hour used up comes a second after the one that counted it, about a second apart.
        p.Step("the hour is over");
        p.WaitFor("退出游戏", 13);
        p.Wait(0.3f);
        p.Shot();
        p.Press("退出游戏");
        p.Expect(GameLoop.QuitRequested);
    }

    private static void SilentServiceThenAdult(Player p)
    {
        using var service = Start(p, null);
        // Allowed before it can happen, since the time-out below logs this error.
        p.Game.AllowError("[Register Error]");
        p.Step("a silent service is given three seconds");
        p.WaitFor("请稍候…", 10);
        // Brackets the limit on the stepped clock: still pending at 2.9 seconds, given up by 3.1.
        p.Wait(2.9f);
        p.Expect(!HttpService.LastPost.IsCompleted);
        p.Wait(0.2f);
        AwaitReplies(p);
        p.Expect(p.Sees("无法连接至账户服务器"));

        p.Step("the retry is refused for the hour");
        // The same service goes on running, so a new Reply holds from the next request.
        service.Reply = User(PlayLimitKit.USER_TYPE_TEEN, 12, PlayLimitKit.USER_RESTRICT_TYPE_DENY);
        p.Press("重试");
        AwaitReplies(p);

        p.Step("an adult registers instead");
        service.Reply = User(PlayLimitKit.USER_TYPE_ADULT, 76);
        p.Press("RegisterAgain");
        Submit(p, Number);
        p.Expect(p.Sees("成年人用户") && !p.Sees("退出游戏"));
    }

    private static void AdultAgain(Player p)
    {
        using var service = Start(p, null);
        p.Step("a later start sends nothing");
        p.Wait(10);
        // The service has no user to give, so the age of 76 can come only from what the last
        // process stored.
        p.Expect(PlayLimitKit.getCurrentUser()?.age == 76 && service.Requests.IsEmpty && p.CanPress("Start"));

        // With no log at all, DefaultIfEmpty gives one null. Opening the file named "no log was
        // written" then fails, where an empty loop would have passed.
        foreach (var file in Directory.GetFiles(p.Game.App.Options.DataFolder, "*.log", SearchOption.AllDirectories).DefaultIfEmpty())
        {
            // The running game may still hold its log open for writing, so the share mode must
            // allow that.
            using var log = new StreamReader(File.Open(file ?? "no log was written", FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            // ReadToEnd runs once, when the delegate is made, so each word is sought in the whole
            // text.
            p.Expect(!new[] { Name, Number, Token }.Any(log.ReadToEnd().Contains), $"{file} holds nothing personal");
        }
    }

    /// <summary>
    /// The settings come from the service, so it is created before the file is written. The caller
    /// owns it and disposes of it at the end of the play.
    /// </summary>
    private static ComplianceService Start(Player p, string? reply)
    {
        var service = new ComplianceService { Reply = reply };
        File.WriteAllText(Path.Combine(p.Game.App.Options.DataFolder, "compliance.json"), service.Settings);
        return service;
    }

    private static void Submit(Player p, string number)
    {
        p.TypeInto("RealName", Name);
        p.TypeInto("Identity", number);
        p.Press("Submit");
        AwaitReplies(p);
    }

    // The network takes real time, so the stepped clock waits for it. One reply can lead to one more request.
    private static void AwaitReplies(Player p)
    {
        // Two rounds cover a reply and the request it may lead to. If none follows, LastPost is
        // already complete and the second Wait returns at once; the frames after each let the game
        // act on the reply.
        for (var request = 0; request < 2; request++)
        {
            HttpService.LastPost.Wait();
            p.Wait(0.3f);
        }
    }
}
