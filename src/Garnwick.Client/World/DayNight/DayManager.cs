/*
 * Runs a countdown that flips between day and night, and tints the global light to match.
 * OnLateUpdate counts down and BeginPhase starts the next phase, while InitWait applies a newly
 * loaded world's look at once. Two states are kept apart: IsNight is the clock's phase, and
 * dayNightStatus says whether the world follows it or is fixed to one look. Helpers learn of
 * changes through GAMESYSTEM_CHANGE_DAY, whose arguments are whether it now looks like day and
 * whether to switch at once. The clock is stored on destruction and read back on creation.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Framework.Security;
using Garnwick.Core.Tables;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.World.DayNight;

/// <summary>
/// The world table's DayAndNight number is cast straight to this, so the values must match the
/// table's.
/// </summary>
public enum EDayAndNight
{
    Normal = 1,
    DayOnly = 2,
    NightOnly = 3,
}

/// <summary>The clock and the light of day and night. The first one made lasts; later ones hand it their place.</summary>
public sealed class DayManager : InGameSingleton<DayManager>
{
    private const string KEY_DAY_REMAIN = "GARNWICKREMAINDAY";
    private const string KEY_DAY = "GARNWICKDAY";
    private const float MusicFade = 0.6f;
    private const float TintSeconds = 1.5f;

    private float dayDuringTime;
    private float nightDuringTime;
    private EDayAndNight dayNightStatus = EDayAndNight.Normal;

    public DayManager(Place place) => GetPlace = place;

    public enum Place
    {
        /// <summary>Out of reach of day, night and fighting: the village.</summary>
        Cave,
        World,
        Raid,
        Tutorial,
        Test,
    }

    public AmbientLight light2DGlobal { get; } = new();

    public Place GetPlace { get; private set; }

    /// <summary>The clock's phase, whatever the world shows.</summary>
    public bool IsNight { get; set; }

    public float RemainTime { get; private set; }

    /// <summary>1 at the start of a phase, 0 at its end.</summary>
    public float RemainTimeFactor => RemainTime / (IsNight ? nightDuringTime : dayDuringTime);

    /// <summary>Whether the world looks like night.</summary>
    public bool IsNightApplyStatus => dayNightStatus == EDayAndNight.NightOnly || dayNightStatus != EDayAndNight.DayOnly && IsNight;

    private static Color? NightColor => Color.TryParse($"#{MapManager.Existing?.WorldData?.NightColor}", out var color) ? color : null;

    /// <summary>
    /// Starts a full-length day, even if it is day already.
    /// </summary>
    public void OnClickDay() => BeginPhase(night: false);

    public void OnClickNight() => BeginPhase(night: true);

    public void RefreshWorldDayNight() => StartRoutine(InitWait());

    /// <summary>Gives the light the look of the current world, at once.</summary>
    public IEnumerator<Wait> InitWait()
    {
        // The world's data may not be loaded yet, and both the status and the night colour come
        // from it.
        while (MapManager.Existing?.WorldData is null)
            yield return Wait.Frame;

        dayNightStatus = (EDayAndNight)MapManager.Existing.WorldData.DayAndNight;
        if (!Enum.IsDefined(dayNightStatus))
            yield break;

        // The light outlives the scene, so it is set even when the clock and the world agree: the last world may not have.
        light2DGlobal.KillTweens();
        // A night world without a readable colour keeps the light as it is.
        light2DGlobal.Color = IsNightApplyStatus ? NightColor ?? light2DGlobal.Color : Color.White;
        EventManager.Raise(eEvent.GAMESYSTEM_CHANGE_DAY, !IsNightApplyStatus, true);
    }

    protected override void OnCreate()
    {
        if (Instance is { } first)
        {
            // The place is the one thing a later instance passes on; the first keeps its clock and
            // its light.
            first.GetPlace = GetPlace;
            Enabled = false;
            Object.Destroy();
            return;
        }

        base.OnCreate();
        Object.IsPersistent = true;
        Object.Add(light2DGlobal);
        dayDuringTime = TableDataCustom.CommonGameData["Ingame_DayTime"].Value01;
        nightDuringTime = TableDataCustom.CommonGameData["Ingame_NightTime"].Value01;
        // The phase key stands for the whole saved clock: without it, the clock starts with a full
        // day.
        var isStored = SealedPrefs.HasKey(KEY_DAY);
        RemainTime = isStored ? SealedPrefs.GetFloat(KEY_DAY_REMAIN, dayDuringTime) : dayDuringTime;
        IsNight = isStored && SealedPrefs.GetInt(KEY_DAY, 0) != 0;
        RefreshWorldDayNight();
    }

    protected override void OnLateUpdate()
    {
        RemainTime -= Time.Delta;
        // Time past zero is dropped: with 0.01 left and a frame of 0.03, the next phase still gets
        // its full length.
        if (RemainTime < 0)
            BeginPhase(!IsNight);
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed in OnCreate also comes through here, and must not write its unused
        // clock over the saved one.
        if (Instance != this)
            return;

        SealedPrefs.SetFloat(KEY_DAY_REMAIN, RemainTime);
        SealedPrefs.SetInt(KEY_DAY, IsNight ? 1 : 0);
        SealedPrefs.Save();
        base.OnDestroy();
    }

    private void BeginPhase(bool night)
    {
        IsNight = night;
        RemainTime = night ? nightDuringTime : dayDuringTime;
        // Sound depends on the place, the look on the world's status below, so a world fixed to
        // one look still hears the phase change.
        if (GetPlace == Place.World)
        {
            GameSoundManager.Instance.PlayWorldDayBGM(night ? GameSoundManager.DayBGM.Night : GameSoundManager.DayBGM.Day, MusicFade);
            GameSoundManager.Instance.PlayEffect(night ? "sfx_time_night" : "sfx_time_morning");
        }

        if (dayNightStatus != EDayAndNight.Normal)
            return;

        // Dawn starts from the colour the light has now; dusk starts from white. Without a night
        // colour there is no tint, but the event is still raised.
        if (!night)
            Tint(light2DGlobal.Color, Color.White);
        else if (NightColor is { } color)
            Tint(Color.White, color);
        EventManager.Raise(eEvent.GAMESYSTEM_CHANGE_DAY, !night, false);
    }

    private void Tint(Color from, Color to)
    {
        // A tint still running would go on writing the same colour and fight the new one.
        light2DGlobal.KillTweens();
        Tween.Run(light2DGlobal, TintSeconds, share => light2DGlobal.Color = Color.Lerp(from, to, share));
    }
}
