using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Session;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Tutorial;

public sealed partial class PanelTutorialBasic
{
    private const int RewardSlots = 3;

    // The corner of the home button in a field; on the tutorial's map the play screen hides its own.
    private const float HomeY = -960;

    public static PanelTutorialBasic Build() => StepLayout.Panel(
        messenger => new PanelTutorialBasic { tutorialMessenger = messenger },
        (panel, steps) =>
        {
            panel.AddVillageSteps(steps);
            panel.AddFieldSteps(steps);
            AddRewardStep(steps.Step(51));
            panel.objBlockSreen = panel.Object.Box("Block").Fill().Blocking().Hidden();
        });

    private static Widget? PadButton() => ObjectInteractionUIManager.Instance?.Object.Children
        .OfType<ObjectInteractionButtonUI>().FirstOrDefault(prompt => !prompt.IsClosing);

    private static Widget? CorpseButton() => AnimalButtonActionManager.Instance?.Buttons
        .Where(buttons => !buttons.IsClosing)
        .Select(buttons => UserDataHelper.IsCanAddNormalAnimal() ? buttons.TameButton : buttons.LootButton)
        .FirstOrDefault(Overlay.Reaches);

    private static Button AddDealCopy(TutorialObject step, Func<Widget?> target, Tone tone)
    {
        var copy = step.Covered().Root.TextButton("Deal", "", null, tone);
        step.Over(target, copy).textPCost = copy.Caption;
        return copy;
    }

    private static void AddRewardStep(TutorialObject step)
    {
        step.Covered();
        var row = step.Root.Row(Gap.Large).At(0, 200);
        var toolTip = step.Explaining(800).Root.AddChild(new ToolTipItemName());
        step.tutorialRewards = [.. Enumerable.Range(0, RewardSlots).Select(_ => row.ItemSlot(240).Hidden())];
        foreach (var slot in step.tutorialRewards)
            slot.Clicked += () => toolTip.Show(slot);
        step.tutorialAnimation = step.Object.Add(new Timeline())
            .During(0, 0.5f, share => row.LocalScale = new Vector3(share), Ease.OutBack);
    }

    private void AddVillageSteps(Widget steps)
    {
        // While buying and selling, the hint and the count of purchases sit over the shop's grid, so that the player's own
        // animals and the tabs stay in view above them. While buying, the chosen animal's bubble lies over its cell at the
        // grid's top left: the count goes beside the bubble and the hint below both, so that neither hides its name.
        const float OverTheShop = 600;
        const float BelowTheBubble = 245;
        const float BesideTheBubble = 710;

        Widget? Cell() => tutorialObject?.targetSlot.OrNull()?.Frame;

        steps.Step(11).Roaming(PadButton).WithTouchPad().Hint(StepLayout.AboveTheDruid);
        steps.Step(12).Pressing(Cell, OnClickBuySlot).Hint(1180);

        var buying = steps.Step(13);
        TutorialFinger.AddTo(AddDealCopy(buying, () => AnimalScreen?.btnBuy, Tone.Green).OnClick(OnClickBuyRequest)).At(130, -20);
        buying.Hint(BelowTheBubble).SlotRow = buying.Root.Row(Gap.Medium).CenteredOn(Anchor.Bottom, 0, BesideTheBubble);

        steps.Step(14).Pressing(Cell, OnClickSellSlot).Hint(700);

        var selling = steps.Step(15);
        AddDealCopy(selling, () => AnimalScreen?.btnSell, Tone.Red).IgnoresPointer = true;
        selling.Explaining(OverTheShop);

        steps.Step(21).Roaming(PadButton).Hint(420);
        // Once a world is chosen the finger moves on to setting out, and the chosen card stays uncovered, only to be looked at.
        var choosing = steps.Step(22).Pressing(NextWorldButton, PressWorldButton).Hint(380);
        choosing.Over(() => WorldScreen?.JoinButton.IsActive == true ? WorldScreen.SelectedButton : null, choosing.Root.Box("Chosen"));

        static Widget? NextWorldButton() =>
            WorldScreen is { } screen ? screen.JoinButton.IsActive ? screen.JoinButton : screen.WorldButtons[0] : null;

        void PressWorldButton()
        {
            if (NextWorldButton() is WorldSelectButton world)
                OnClickWorldSelect(world);
            else
                OnClickJoin();
        }
    }

    private void AddFieldSteps(Widget steps)
    {
        const float BelowTheDruid = 480;

        steps.Step(31).Roaming(() => null).WithTouchPad().Hint(StepLayout.AboveTheDruid + 40);
        steps.Step(32).Showing(() => tutorialObject?.tutorialActionUI?.TameButton).Explaining(BelowTheDruid);
        steps.Step(33).Showing(() => tutorialObject?.tutorialActionUI?.LootButton).Explaining(BelowTheDruid);
        steps.Step(34).Roaming(CorpseButton).Hint(BelowTheDruid + 100);

        var home = steps.Step(42).Covered().Hint(700).Root.MenuButton("GoHome", "menu_home", Localized.Text("HUD_HOME"), () =>
        {
            OnClickReturnHome();
            mainUI?.Home.OnClickReturn();
        });
        TutorialFinger.AddTo(home.At(Anchor.TopRight, -HudControls.Margin, HomeY)).At(-50, 0).Scaled(-1, 1);
    }
}
