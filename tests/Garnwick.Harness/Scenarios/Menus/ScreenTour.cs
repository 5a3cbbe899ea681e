using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Units;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Session;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>
/// Finds a screen's popups by pressing one button of each kind on each of its tabs. Everything that opens is inspected and closed with
/// the back key; a question is never answered.
/// </summary>
public sealed class ScreenTour(Player p, TextInspector inspector, string world, string language)
{
    private const float SettleSeconds = 0.45f;
    private const float GlanceSeconds = 2.2f;
    private const float LongestShow = 5;
    private const string TabPrefix = "Tab ";

    private readonly HashSet<string> pressed = [];
    private readonly HashSet<string> seen = [];
    private bool isAtStart;

    public int Seen => seen.Count;

    private static IReadOnlyList<UIBase> Stack => UIManager.Instance.listOpenUI;

    private static bool IsTravelling => LoadingScreenManager.Instance.IsProgressShown || !WorldManager.Instance.IsLoadDone;

    private static bool IsAtRest => IsTravelling || !(LoadingScreenManager.Instance.IsBusy || UIManager.Instance.isBlockBackButton);

    public void Visit(string name, Action open)
    {
        p.Step($"{language} {name}");

        // A button may close the screen or lead elsewhere; then it is opened again for the rest.
        bool isFinished;
        do
        {
            GoToStart();
            var wasInRoom = RealTimeNetwork.IsInRoom;
            p.Inventory?.Cause($"opening {name}");
            open();
            Settle();
            p.Expect(Stack.Count == 1, $"{name} to open one screen");
            isFinished = Explore(Stack[0]);
            isAtStart = Scenes.CurrentName == world && !IsTravelling && Stack.Count == 0 && RealTimeNetwork.IsInRoom == wasInRoom;
        }
        while (!isFinished);
    }

    /// <summary>Opens a panel that is no screen on the stack, such as the chat, inspects it, and closes it again.</summary>
    public void Peek(string name, Func<SceneObject> open, Action close)
    {
        p.Step($"{language} {name}");
        GoToStart();
        p.Inventory?.Cause($"opening {name}");
        var shown = open();
        Settle();
        p.Expect(Stack.Count == 0, $"{name} to open no screen of the stack");
        Look(shown, name);
        close();
        p.Frames();
        isAtStart = false;
    }

    /// <summary>Inspects something without pressing it, and takes it away.</summary>
    public void Glance(string name, Func<SceneObject> show) => Glance(name, show, shown => shown.Destroy());

    /// <summary>Inspects something that goes over whatever is there, and lets <paramref name="hide"/> take it away.</summary>
    public void Glance(string name, Func<SceneObject> show, Action<SceneObject> hide)
    {
        p.Step($"{language} {name}");
        p.Inventory?.Cause($"showing {name}");
        var shown = show();
        p.Wait(GlanceSeconds);
        Look(shown, name);
        hide(shown);
        p.Wait(1);
    }

    // Slots that differ only in a number or an id are of one kind.
    private static string KindOf(SceneObject button, SceneObject screen) => button == screen
        ? screen.Name
        : $"{KindOf(button.Parent!, screen)}/{(IsTab(button) ? button.Name : string.Concat(button.Name.Where(char.IsLetter)))}";

    private static bool IsTab(SceneObject button) => button.Name.StartsWith(TabPrefix, StringComparison.Ordinal);

    /// <returns>False when the screen went away before all its buttons had been tried.</returns>
    private bool Explore(UIBase screen)
    {
        var tab = "";
        Look(screen.Object, tab);
        while (screen.Object.Get<Alert>() is null && NextButton(screen.Object, tab) is { } button)
        {
            var depth = Stack.Count;
            tab = IsTab(button) ? button.Name : tab;
            p.Inventory?.Cause($"a press on {button.Path}");
            p.Tap(button.CanvasBounds.Center);
            Settle();
            if (IsTravelling || !Stack.Contains(screen))
                return false;

            while (Stack.Count > depth && !IsTravelling)
                Explore(Stack[^1]);
            if (IsTravelling || !Stack.Contains(screen))
                return false;
            Look(screen.Object, tab);
        }

        CloseWithBackKey(screen);
        return true;
    }

    private Button? NextButton(SceneObject screen, string tab) => WidgetSearch.Shown().OfType<Button>().Reverse()
        .Where(button => button.IsWithin(screen) && button.Name is not ("Close" or "Backdrop") && button is not TextInput)
        .OrderBy(IsTab)
        .FirstOrDefault(button => WidgetSearch.IsPressable(button) && pressed.Add(KindOf(button, screen) + (IsTab(button) ? "" : tab)));

    /// <summary>Writes the whole interface at rest, the HUD with no screen open, when the widget trees are asked for.</summary>
    public void Survey()
    {
        if (p.Inventory is null)
            return;
        p.Step($"{language} the interface in {world}");
        GoToStart();
        p.Inventory.Cause($"arriving in {world}");
        Settle();
        p.Inventory.Write($"hud {world}", [.. Overlay.Canvases]);
    }

    private void Look(SceneObject screen, string page)
    {
        inspector.Inspect(screen);
        var message = screen.Get<Alert>()?.Message;
        if (!seen.Add($"{screen.Name} {page} {message}"))
            return;
        p.Shot($"{seen.Count:00} {screen.Name}");
        p.Inventory?.Write(string.Join(' ', new[] { screen.Name, page }.Concat(message?.Split(' ').Take(6) ?? [])), screen);
    }

    private void CloseWithBackKey(UIBase screen)
    {
        var below = Stack.SkipLast(1).ToList();
        if (screen.disableBackKey && screen.Object.Get<Alert>() is not null)
            p.Press("OK");
        else
            p.Back();
        p.WaitUntil(() => Stack.SequenceEqual(below), 1, $"the back key to close {screen.Object.Name} and nothing else");
        p.Frames(2);
    }

    private void Settle()
    {
        p.Wait(SettleSeconds);
        if (!p.TryWaitUntil(() => IsAtRest, LongestShow))
        {
            // A result that holds the back key is waiting for a press.
            Look(Stack[^1].Object, "result");
            p.Tap();
            p.WaitUntil(() => IsAtRest);
        }

        if (Stage.Find<GetRewardPanel>() is not null)
        {
            p.CollectRewards(() =>
            {
                var panel = Stage.Find<GetRewardPanel>()!.Object;
                inspector.Inspect(panel);
                if (seen.Add(panel.Name))
                    p.Inventory?.Write(panel.Name, panel);
            });
        }
    }

    // Loading the world anew also gives it the language.
    private void GoToStart()
    {
        if (isAtStart)
            return;

        p.WaitUntil(() => !IsTravelling, 30);
        var left = GameManager.Instance!;
        ReturnToVillageButton.ReturnHomeUnCheckCooldown();
        p.WaitUntil(() => !left.IsAlive());
        p.WaitForWorld(WorldManager.Village);
        if (world == WorldManager.Village)
            return;

        WorldManager.Instance.LoadWorld(world);
        p.WaitUntil(() => Scenes.CurrentName == world, 30);
        Stage.Find<AnimalSpawnManager>()?.Object.Destroy();
        p.WaitForWorld(world);
        p.WaitUntil(() => GameManager.Instance!.IsInit);
    }
}
