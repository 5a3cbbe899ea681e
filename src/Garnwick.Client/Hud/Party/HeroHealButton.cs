/*
 * Puts a heal button at the end of the row of heroes and runs its cool-down. A press with at least
 * one hurt hero leads through the advert step to a recovery request. The room's answer stores the
 * time when the next use is allowed, and CheckMapData reads that time back into end and length.
 * Every late update draws the shade from those two fields and enables the button accordingly. Map
 * and recovery refresh events also call CheckMapData, which shows the button in a field alone.
 */
using Garnwick.Client.Foundation.Analytics;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Framework;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Units;
using Garnwick.Client.World;
using Garnwick.Client.World.Session;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Hud;

/// <summary>In a field, heals and revives the heroes for an advert, and then cools down.</summary>
public sealed class HeroHealButton : Component
{
    private readonly RealTimeUnitEventHelper messages = RealTimeEventManager.Instance.unitEventHelper;
    private readonly ActionButton button;
    private readonly Image advertMark;
    private readonly Image noAdvertMark;
    private readonly Widget row;
    private readonly CoolDownShade coolDown;
    /// <summary>
    /// The moment the cool-down ends and the span the shade counts as full, set together in
    /// CheckMapData. If 90 seconds are left at a refresh, length is 90, and 30 seconds later the
    /// shade stands at 60 of 90.
    /// </summary>
    private DateTime end;
    private double length;

    private HeroHealButton(Widget row)
    {
        this.row = row;
        // Starts hidden and stays so until the first CheckMapData that finds a field.
        button = row.ActionButton("HealHeroes", Glyphs.Heart, OnClickShowAdsHeroUnitRecovery, HeroAnimalIndicatorSlot.Side).Hidden();
        advertMark = button.Icon(Glyphs.Video, 50).At(Anchor.BottomRight, 8, -4);
        noAdvertMark = button.Icon(Glyphs.Check, 50).Named("NoAdverts").At(Anchor.BottomRight, 8, -4);
        coolDown = button.AddChild(new CoolDownShade(80)).At(0, 2);
    }

    /// <summary>
    /// The component sits on the row and not on the button, so hiding the button does not hide the
    /// component that must show it again.
    /// </summary>
    public static void AddTo(Widget row) => row.Add(new HeroHealButton(row));

    public static void OnClickShowAdsHeroUnitRecovery()
    {
        if (CorpseActions.Druid?.Behaviour is not DruidBehaviour druid)
            return;

        // One hero below full health is enough. With no heroes at all, Any is false and the player
        // gets the toast instead of an advert.
        if (druid.ListHeroFollowerUnits.Any(hero => hero.UnitBaseView.HealthCurrent < hero.UnitBaseView.HealthMax))
            GameManager.AfterAdvert(GameEventManager.AdPlace.AnimalCare, RealTimeUnitEventHelper.SendShowAdsRecoveryHeroUnitRequest);
        else
            UIManager.Instance.OnToast(Localized.Text("ALERT_SYSTEM_HEAL_ALPHA"));
    }

    protected override void OnCreate()
    {
        messages.OnShowAdsRecoveryHeroUnitResponseEvent += OnAnswer;
        EventManager.Listen(this, eEvent.REFRESH_MAP_DATA, _ => CheckMapData());
        EventManager.Listen(this, eEvent.GAMESYSTEM_REFRESH_RECOVERY_ALPHA_ADS, _ => CheckMapData());
    }

    protected override void OnDestroy() => messages.OnShowAdsRecoveryHeroUnitResponseEvent -= OnAnswer;

    protected override void OnLateUpdate()
    {
        coolDown.Show(CoolDownShade.SecondsUntil(end), length);
        // Reads the state that Show has just left, so the order of these two lines matters: the
        // button is enabled only while the shade is inactive.
        button.Enabled = !coolDown.IsActiveSelf;
    }

    /// <summary>The width of the row of heroes in a field, where the button stands at its end, and elsewhere.</summary>
    public const float FieldRowWidth = 654;

    /// <inheritdoc cref="FieldRowWidth"/>
    public const float RowWidth = 550;

    private void CheckMapData()
    {
        var isField = MapManager.Instance.IsInGameField();
        button.SetActive(isField);
        row.Width = isField ? FieldRowWidth : RowWidth;
        advertMark.SetActive(!UserDataHelper.HaveNoAds());
        noAdvertMark.SetActive(UserDataHelper.HaveNoAds());
        // Each refresh starts the shade again, full, over the time that is left.
        var stored = UserDataHelper.Instance!.GetDateTime(UserDataHelper.AdsRecoveryHeroUnit);
        (end, length) = (stored, CoolDownShade.SecondsUntil(stored));
    }

    private void OnAnswer(ShowAdsRecoveryHeroUnitResponse response)
    {
        // A refusal leaves the stored time as it was; an answer without a Result counts as
        // success.
        if (response.Result is { ErrorCode: not 0 })
            return;

        var now = GameTimeManager.Instance.GetNowTime();
        // Stored as a moment, not a span: a RemainTime of 120 means two minutes from now.
        // CheckMapData then reads it back and restarts the shade.
        UserDataHelper.Instance!.SetDateTime(UserDataHelper.AdsRecoveryHeroUnit, now.AddSeconds(response.RemainTime));
        CheckMapData();
    }
}
