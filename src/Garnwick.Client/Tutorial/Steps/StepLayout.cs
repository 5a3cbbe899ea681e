using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Widgets;
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Guide;

namespace Garnwick.Client.Tutorial;

/// <summary>Builds tutorial panels and the parts of their step objects. Parts added later lie on top.</summary>
internal static class StepLayout
{
    /// <summary>The step object that every panel has for its speeches: it dims and blocks the screen.</summary>
    public const int SpeechStep = 1;

    /// <summary>A height for a hint that clears the play screen's own widgets, the druid, and the note over a pad it stands on.</summary>
    public const float AboveTheDruid = 1720;

    private const float HintWidth = 1080;
    private const float HintHeight = 250;

    public static T Panel<T>(Func<TutorialMessenger, T> create, Action<T, Widget>? addSteps = null) where T : PanelTutorial
    {
        var root = new Canvas(typeof(T).Name, CanvasOrders.Tutorial);
        var steps = root.Box("Steps").Fill();
        var panel = root.Add(create(TutorialMessenger.AddTo(root)));
        steps.Step(SpeechStep).Covered(0.35f);
        addSteps?.Invoke(panel, steps);
        return panel;
    }

    public static TutorialObject Step(this Widget steps, int id) =>
        steps.Box(FormattableString.Invariant($"Step {id}")).Fill().Hidden().Add(new TutorialObject { id = id });

    /// <summary>Darkens the screen, and stops both the pointer and the keys.</summary>
    public static TutorialObject Covered(this TutorialObject step, float darkness = 0.62f)
    {
        step.Mask = InvertedMask.AddTo(step.Root);
        (step.Mask.image.Alpha, step.Mask.image.HoleIsOpen, step.Mask.image.HoleMargin) = (darkness, false, Gap.Small);
        return step;
    }

    /// <summary>Covers all but one control, which is only to be looked at.</summary>
    public static TutorialObject Showing(this TutorialObject step, Func<Widget?> target) =>
        step.Covered().Over(target, step.Root.Box("Shown"));

    /// <summary>Covers all but one control, and takes the press on it.</summary>
    public static TutorialObject Pressing(this TutorialObject step, Func<Widget?> target, Action onPress)
    {
        var standIn = step.Covered().Root.Area("StandIn", onPress).Clicking();
        TutorialFinger.AddTo(standIn);
        return step.Over(target, standIn);
    }

    /// <summary>Keeps a widget of the step over a control, and cuts the cover out there.</summary>
    public static TutorialObject Over(this TutorialObject step, Func<Widget?> target, Widget standIn)
    {
        if (step.Mask is { } mask)
            standIn.Add(new InvertedMaskImage(mask));
        step.Object.Add(new Spotlight(standIn, target) { IsNeeded = standIn is Button });
        return step;
    }

    /// <summary>Leaves the player free to roam, with the guide arrow, and with a finger on the real control whenever that shows.</summary>
    public static TutorialObject Roaming(this TutorialObject step, Func<Widget?> target)
    {
        step.Root.IgnoresPointer = true;
        step.guideArrowCanvasUI = GuideArrowCanvasUI.Build();
        step.guideArrowCanvasUI.SetDist(3);
        step.guideArrowCanvasUI.SetDisableDist(3);
        step.Object.Add<HidesBehindScreens>();
        var point = step.Root.Box("Pointed");
        TutorialFinger.AddTo(point);
        return step.Over(target, point);
    }

    /// <summary>The step's own text, beside the old druid, centred at a height of the canvas.</summary>
    public static TutorialObject Hint(this TutorialObject step, float y)
    {
        var card = step.Root.Card("Hint").Sized(HintWidth, HintHeight).CenteredOn(Anchor.Bottom, 0, y);
        card.IgnoresPointer = true;
        card.Icon(Skin.Get("portrait_olddruid"), 290).CenteredOn(Anchor.Left, 140, 36).Scaled(-1, 1);
        step.textP = card.Label("", Styles.Body with { Size = 46 }).Fill(276, Gap.Medium, Gap.Large, Gap.Large).Aligned(Anchor.Left);
        return step;
    }

    /// <summary>A hint that waits for a press anywhere, and says so in its own corner, which covers nothing of the screen it explains.</summary>
    public static TutorialObject Explaining(this TutorialObject step, float y)
    {
        const float MarkerHeight = 44;
        var text = step.Hint(y).textP!;
        text.Fill(276, Gap.Medium, Gap.Large, Gap.Small + MarkerHeight);
        var marker = ((Widget)text.Parent!).Box("Continue").Tall(MarkerHeight).Pin(Anchor.BottomRight, Anchor.BottomRight, -Gap.Large, Gap.Small);
        marker.Label(Localized.Text("TUTORIAL_CONTINUE"), Styles.Small).Fitted().At(Anchor.Center).OneLine();
        marker.Add<AutoSize_Frame>();
        step.objTouchToContinue = marker.Hidden();
        return step;
    }

    /// <summary>A plate for a name and a description.</summary>
    public static TutorialObject Note(this TutorialObject step, float y)
    {
        // On wood, not on the half-clear plate: the screen's own text below it would show through and muddle it.
        var plate = step.Root.Board("Note").Sized(HintWidth, 260).CenteredOn(Anchor.Bottom, 0, y);
        step.textNoteName = plate.Label("", Styles.Light with { Color = Inks.Gold }).DockTop(70, Gap.Medium, Gap.Large).OneLine();
        step.textNoteInfo = plate.Label("", Styles.LightSmall).DockBottom(130, Gap.Large, Gap.Large);
        return step;
    }

    /// <summary>A stick with a finger on its knob.</summary>
    public static TutorialObject WithTouchPad(this TutorialObject step)
    {
        var hint = step.Root.Box("TouchPadHint").Sized(0).At(Anchor.Bottom, 0, 520).Hidden();
        var knob = hint.Image(Skin.Get("stick_base")).Image(Skin.Get("stick_knob"));
        knob.Image(Skin.Get("finger_down")).Pin(Anchor.Center, Anchor.TopLeft, -90, 70);
        hint.Plate().Sized(900, 110).At(0, -290).Label(Localized.Text("TUTORIAL_MOVE"), Styles.Light).Fill(Gap.Medium, 0).OneLine();
        step.objTouchPad = hint;
        return step;
    }

    private sealed class HidesBehindScreens : Component
    {
        protected override void OnUpdate() => ((Widget)Object).Opacity = UIManager.Instance.listOpenUI.Count > 0 ? 0 : 1;
    }
}
