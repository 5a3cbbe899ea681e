using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Equipment;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Client.Tutorial;

/// <summary>The lesson of the equipment screen. Its relic steps are left out for a druid who has no relic, or wears one already.</summary>
public sealed class PanelTutorialEquipment : PanelFeatureTutorial
{
    private const int OpenRelicTab = 301;
    private const int ChooseRelic = 302;
    private const int EquipRelic = 303;
    private const int OpenTab = 304;
    /// <summary>
    /// A row's Id, unlike the four constants above, which are compared with its Type.
    /// </summary>
    private const int ChooseRelicRow = 3007;
    private const int FirstRelicSlot = 3;

    private static readonly int[] RowsInColour = [3001, 3005, 3010, 3011];

    private bool skipRelicTab;
    /// <summary>
    /// Armed by the EquipRelic step just before it waits; a press at any other time is ignored.
    /// </summary>
    private bool waitToClick;

    /// <summary>
    /// Looked up at each use and null while the screen is not open, which is why the callers check
    /// for null.
    /// </summary>
    private static EquipmentManagementPanel? EquipmentScreen => Stage.Find<EquipmentManagementPanel>();

    private static EquipmentSlot? FirstSlot => EquipmentScreen?.ListEquipment.ElementAtOrDefault(0);

    private static EquippedItemSlot? RelicPlace => EquipmentScreen?.arrEquippedItemSlot[FirstRelicSlot];

    private static bool WearsRelic => Outfit.Worn.Exists(worn => worn.equipType == Items.RelicType);

    public static PanelTutorialEquipment Build() => StepLayout.Panel(
        messenger => new PanelTutorialEquipment { tutorialMessenger = messenger },
        (panel, steps) => panel.AddSteps(steps));

    /// <summary>
    /// Passes the same false as the rows in RowsInColour, so the setting of the last row does not
    /// outlast the lesson.
    /// </summary>
    public override void EndTutorial() => EquipmentScreen?.GetDruidEquipment?.SetColor(false);

    public void OnClickTab(int index)
    {
        EquipmentScreen?.ChangeTab(index);
        wait = false;
    }

    public void OnClickRelicSlot() => wait = false;

    /// <summary>Only the first press of a step that asks to wear the relic counts.</summary>
    public void OnClickRelicEquip()
    {
        if (waitToClick)
            (waitToClick, wait) = (false, false);
    }

    protected override void SetUp(TDataTutorial row)
    {
        base.SetUp(row);
        if (tutorialObject is { textNoteInfo: not null } && FirstSlot is { } relic && !skipRelicTab)
            tutorialObject.SetEquipmentRelicSlot(relic);
    }

    protected override IEnumerator<Wait> DoStep(TDataTutorial row)
    {
        // Once the row's speech is over.
        EquipmentScreen?.GetDruidEquipment?.SetColor(!RowsInColour.Contains(row.Id));
        // A druid who owns a relic but wears none gets false, and the relic steps run. Wearing
        // one, or owning none, gives true.
        if (row.Type == OpenRelicTab)
            skipRelicTab = WearsRelic || !UserDataHelper.HaveEquipmentByType(Items.RelicType);

        // Plain touch rows among the relic steps are skipped too, but OpenTab is not listed and
        // still runs.
        var isSkipped = skipRelicTab && row.Type is WaitForTouch or OpenRelicTab or ChooseRelic or EquipRelic;
        if (row.Id == ChooseRelicRow && !WearsRelic && !isSkipped)
            FirstSlot?.SetFocus(true);
        // Row 3007 is also passed over when a relic is worn although the flag is false.
        if (isSkipped || (row.Id == ChooseRelicRow && WearsRelic))
        {
            // Stays true through types 301 and 302 and turns false at 303, so touch rows after the
            // relic part are shown again.
            skipRelicTab &= row.Type != EquipRelic;
        }
        else if (row.Type is OpenRelicTab or ChooseRelic or OpenTab)
        {
            yield return Wait.For(DoWaitToWait());
        }
        else if (row.Type == EquipRelic)
        {
            FirstSlot?.OnClickSlot();
            waitToClick = true;
            yield return Wait.For(DoWaitToWait());
            yield return Wait.For(DoPress(PressRelicPlace, eEvent.VILLAGE_REFRESH_HEALTH));
        }
        else
        {
            // Moving on is left to the base step here, so this path ends before the
            // PlayNextTutorial below.
            yield return Wait.For(base.DoStep(row));
            yield break;
        }

        PlayNextTutorial();
    }

    private static void PressRelicPlace()
    {
        if (RelicPlace is { } place)
            EquipmentScreen?.OnClickRelicEquip(place.EquippedItemId, place.OrderId);
    }

    /// <summary>
    /// Targets are given as functions, because the screen and its slots may not exist yet when the
    /// steps are built.
    /// </summary>
    private void AddSteps(Widget steps)
    {
        const float OverTheList = 1120;
        const float UnderTheShowcase = 980;

        steps.Step(310).Showing(() => FirstSlot?.Object as Widget).Explaining(OverTheList);
        steps.Step(311).Showing(() => FirstSlot?.Object.Find("Upgrade") as Widget).Explaining(OverTheList);
        steps.Step(312).Showing(() => EquipmentScreen?.arrObjTopInfoPanel[EquipmentManagementPanel.EquipmentTab]).Explaining(720);
        steps.Step(313).Showing(() => EquipmentScreen?.Object.GetInChildren<Showcase>()).Explaining(UnderTheShowcase);
        AddTabStep(301, EquipmentManagementPanel.RelicTab);
        steps.Step(302).Pressing(() => FirstSlot?.itemSlot, OnClickRelicSlot).Hint(OverTheList);
        steps.Step(314).Showing(() => FirstSlot?.itemSlot).Note(1220).Explaining(400);
        steps.Step(303).Pressing(() => RelicPlace, OnClickRelicEquip).Hint(UnderTheShowcase);
        AddTabStep(304, EquipmentManagementPanel.SkinTab);

        // The same index finds the tab to cover and tells OnClickTab which one to open.
        void AddTabStep(int id, int tab) => steps.Step(id).Pressing(() => EquipmentScreen?.Tabs[tab], () => OnClickTab(tab)).Hint(1100);
    }
}
