/*
 * Lists the displays that lie over the play screen as named pairs of a function that shows one and
 * an action that hides it. Nothing appears while the list is read: the caller runs Show, looks at
 * the object it returns, and runs Hide before going on, as ScreenTour.Glance does with such a
 * pair. Shown serves the client's own displays and Kit those of the compliance kit, whose views
 * are looked at through the kit's root.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.QuestNotices;
using Garnwick.Client.Managers;
using Garnwick.Core.Tables;
using Garnwick.Publisher.Compliance;

namespace Garnwick.Harness.Scenarios;

/// <summary>
/// What shows over the play screen without being a screen of the stack: the waiting displays, the notices and toasts, and the
/// compliance kit's views in each of their looks. Each comes with what takes it away again.
/// </summary>
public static class Overlays
{
    private const string Text = "The day draws in.";

    /// <summary>
    /// Only the time limit is shown under several restrictions, one entry for each of its looks.
    /// </summary>
    private static readonly (e_DialogType Type, int Restriction)[] LimitDialogs =
    [
        (e_DialogType.DEFAULT, 0), (e_DialogType.REAL_NAME_REGISTER, 0), (e_DialogType.TIME_LIMIT, 1), (e_DialogType.TIME_LIMIT, 2),
        (e_DialogType.TIME_LIMIT, 3), (e_DialogType.PAYMENT_LIMIT, 0), (e_DialogType.LOGIN_RETRY, 0),
    ];

    /// <summary>
    /// Being an iterator, it looks up its managers only as the enumeration reaches them, so the
    /// village must be loaded by then.
    /// </summary>
    public static IEnumerable<(string Name, Func<SceneObject> Show, Action<SceneObject> Hide)> All()
    {
        var loading = LoadingScreenManager.Instance;
        // The widget is looked up when Show is called but before the action runs, since arguments
        // are evaluated first. It must therefore be findable while still hidden.
        yield return ("busy", () => Shown(() => loading.SetActiveLoading(true), loading.Object.Find("Busy")),
            _ => loading.SetActiveLoading(false));
        yield return ("progress", () => Shown(() =>
        {
            loading.SetActiveProgressLoadingScreen(true);
            loading.SetProgressValue(40);
        }, loading.Object.Find("LoadingScreen")), _ => loading.SetActiveProgressLoadingScreen(false));

        // First throws when the table has no quest of this group.
        var quest = TableDataCustom.QuestData.Values.First(row => row.QuestGroup == 6000).Id;
        var notices = QuestNoticeManager.Instance ?? throw new HarnessFailure("the village has no quest notices");
        // The empty Hide leaves the notice to go by itself, so the caller has to give it time.
        yield return ("quest notice", () => Shown(() => notices.AddNotice(quest), notices.Object), _ => { });
        yield return ("toast", () => Shown(() => UIManager.Instance.OnToast(Text), UIManager.Instance.Object), _ => { });

        foreach (var (type, restriction) in LimitDialogs)
        {
            // The restriction is part of the name to keep the three time limits apart. Each pass
            // of the loop has its own pair, so a Show called later still opens the right dialog.
            yield return ($"limit dialog {type} {restriction}", () => Kit(() => LimitTipDialog.showLimitTipDialog(type, restriction, "", Text, null)),
                _ => LimitTipDialog.forceClose());
        }

        yield return ("real name form", () => Kit(() => RealNameDialog.openRealNameDialog(e_DialogStrictType.Cancelable, _ => { }, () => { })),
            Dismiss<RealNameDialog>);
        yield return ("kit alert", () => Kit(() => PLKRoot.GetInstance().showAlertDialog("", Text, "OK", "Cancel", () => { }, () => { })),
            Dismiss<AlertDialog>);
        yield return ("kit toast", () => Kit(() => PLKRoot.showToast(Text)), _ => { });
        yield return ("kit wait", () => Kit(() => PLKRoot.GetInstance().showProgressLayer(true)),
            _ => PLKRoot.GetInstance().showProgressLayer(false));
        yield return ("kit time tip", () => Kit(() =>
        {
            PLKRoot.GetInstance().updatePopupTip("剩余时间", "10分钟");
            PLKRoot.GetInstance().popupTipAnimate();
        }), _ => PLKRoot.GetInstance().dismissCountTimePop());
        yield return ("kit count-down", () => Kit(() => PLKRoot.updateCountDownTips(300)), _ =>
        {
            PLKRoot.updateCountDownTips(0);
            PLKRoot.GetInstance().ByeBye();
        });
    }

    /// <summary>
    /// The action runs before the null check, so a display without its widget fails here by name
    /// and not later during the inspection.
    /// </summary>
    private static SceneObject Shown(Action show, SceneObject? shown)
    {
        show();
        return shown ?? throw new HarnessFailure("the overlay has no widgets to show");
    }

    /// <summary>
    /// The root is returned whatever was shown, so Dismiss has to search below it for the dialog.
    /// </summary>
    private static SceneObject Kit(Action show)
    {
        show();
        return PLKRoot.GetInstance().Object;
    }

    /// <summary>
    /// Skipping the animation keeps a closing dialog from lingering into the next display.
    /// </summary>
    private static void Dismiss<T>(SceneObject root) where T : BaseDialog
    {
        foreach (var dialog in root.GetAllInChildren<T>())
            dialog.dismiss(withAnimation: false);
    }
}
