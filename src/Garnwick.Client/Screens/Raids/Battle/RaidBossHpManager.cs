/*
 * Drives the boss bar during a raid fight. It is built hidden; the RAID_BATTLE_START event brings
 * the boss's id to BattleStart, which binds that unit, subscribes to its health and death and
 * starts the countdown. Health changes then redraw the lines through HealthLines, while a
 * coroutine checks every frame for the time left, the berserk attribute and death. Death fades the
 * bar after a short linger.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Framework;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Units;
using Garnwick.Core.Tables;
using Garnwick.Protocol;

namespace Garnwick.Client.Screens.Raids;

/// <summary>The boss's name, its health as twenty stacked lines, and the time left until it goes berserk.</summary>
public sealed class RaidBossHpManager : Component
{
    private const int LineCount = 20;
    private const float LingerSeconds = 2;

    private static readonly Color[] LineColors =
        [Color.Hex(0xB677F0), Color.Hex(0xF0503E), Color.Hex(0xFF9A3C), Color.Hex(0xFFD84F), Color.Hex(0x4FB4F0)];

    private readonly Widget obj;
    private readonly Image imageNextHpBar;
    private readonly Bar bar;
    private readonly Image imageAnimalIcon;
    private readonly Image objFxBerserk;
    private readonly Label textBossName;
    private readonly Label textLimitTime;
    private UnitBaseView? unitBaseView;
    /// <summary>
    /// Set when the fade begins and not reset, so the bar fades once in this component's life.
    /// </summary>
    private bool isCallDisableBar;

    public RaidBossHpManager(Widget parent)
    {
        obj = parent.Box("BossBar").Sized(840, 150).At(Anchor.TopLeft, 28, -330).Hidden();
        bar = obj.Bar(Color.White, 710, 68).At(Anchor.BottomRight, 0, Gap.Small);
        imageNextHpBar = bar.Image(Skin.BarFill).Fill(7.5f);
        // Placed behind the level, so that the next line's colour shows where the current line has
        // drained.
        imageNextHpBar.MoveToFirstSibling();
        bar.Caption.Named("Lines").Fill(Gap.Medium, -Gap.Tiny).Aligned(Anchor.Right);
        objFxBerserk = obj.Rays(300, Inks.Red).CenteredOn(Anchor.Left, 75).Hidden();
        imageAnimalIcon = obj.Slot("Portrait", 150).At(Anchor.Left).Picture;
        textBossName = obj.Label("", Styles.Light).Named("BossName").Sized(400, 64).At(Anchor.TopLeft, 168).Aligned(Anchor.Left);
        textLimitTime = obj.Label("", Styles.Light).Named("TimeLeft").Sized(250, 64).At(Anchor.TopRight, -Gap.Small).Aligned(Anchor.Right);
    }

    public static Color GetHpbarColorIndex(int line) => line < 0 ? Inks.Outline : LineColors[line % LineColors.Length];

    public void BattleStart(object?[] args)
    {
        // The first argument must be an int that resolves to an AnimalView; anything else leaves
        // the bar hidden and unbound.
        if (args is not [int rvId, ..] || UnitManager.Instance!.GetUnitBaseView(rvId) is not AnimalView boss)
            return;

        (textBossName.Text, imageAnimalIcon.Sprite) = (Items.Name(boss.AnimalId), Items.Icon(boss.AnimalId));
        unitBaseView = boss;
        boss.onValueChangedHealth += UpdateHpBar;
        boss.onDeadAction += () => TaliqUtility.WaitCallEvent(LingerSeconds, SetDisableHpBar);
        // The subscription reports only later changes, so the starting health is drawn by hand.
        UpdateHpBar();
        // A boss without a raid row gets a health bar but no countdown.
        if (TableDataCustom.RaidInfo.Find(boss.AnimalId) is { } raid)
            StartRoutine(TimeLimitCoroutine(boss, raid.LimitTime));
        obj.SetActive(true);
    }

    public void UpdateHpBar()
    {
        if (unitBaseView is null)
            return;
        // With a maximum of 1000 each of the 20 lines is worth 50: health 930 is 18.6 lines, shown
        // as "x19" with a fill of 0.6. Full health gives "x20" at 1, and zero gives "x0".
        var (line, fill) = HealthLines.Of(unitBaseView.HealthCurrent, unitBaseView.HealthMax, LineCount);
        (bar.Text, bar.Value, bar.Level.Color) = ($"x{line}", fill, GetHpbarColorIndex(line));
        (imageNextHpBar.Visible, imageNextHpBar.Color) = (line > 1, Color.Lerp(GetHpbarColorIndex(line - 1), Inks.Outline, 0.5f));
        // Past this point the boss has no health left. The berserk text and glow are cleared here
        // because the coroutine has already ended once it showed them.
        if (line > 0)
            return;
        textLimitTime.Text = "";
        objFxBerserk.SetActive(false);
    }

    public void SetDisableHpBar()
    {
        // The delayed call may arrive after this component is destroyed, and a repeated call must
        // not start a second fade.
        if (isCallDisableBar || IsDestroyed)
            return;
        isCallDisableBar = true;
        obj.TweenOpacity(0, 1).OnComplete(() => obj.SetActive(false));
    }

    protected override void OnStart() => EventManager.Listen(this, eEvent.RAID_BATTLE_START, BattleStart);

    private IEnumerator<Wait> TimeLimitCoroutine(UnitBaseView boss, int remainTime)
    {
        // The end is fixed once on the game clock, so uneven frames do not make the countdown
        // drift.
        var end = GameTimeManager.Instance.GetNowTime().AddSeconds(remainTime);
        // Starting at -1, which a clamped time can never equal, makes the first pass write the
        // text.
        for (var shown = -1; boss.State != UnitBaseView.UnitState.Dead;)
        {
            if (boss.Behaviour.IsHaveAttribute(UnitAttribute.RaidBossBerserk))
            {
                textLimitTime.Text = Localized.Text("POPUP_RAIDBOSS_HPBAR_BERSERK");
                objFxBerserk.SetActive(true);
                yield break;
            }

            // Fractions are cut, so 59.9 s reads as 59. Past the limit it stays at 0 until the
            // boss turns berserk or dies.
            var left = Math.Max(0, (int)(end - GameTimeManager.Instance.GetNowTime()).TotalSeconds);
            if (left != shown)
                textLimitTime.Text = GameHelper.GetTimeToString(shown = left, isHasSpace: true);
            yield return Wait.Frame;
        }

        textLimitTime.Text = "";
    }
}
