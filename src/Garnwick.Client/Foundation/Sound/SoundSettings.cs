/*
 * Keeps the music and effects switches in the preferences as 1 or 0; a switch that was not stored
 * yet reads as on, and a number other than 1 as off.
 */
namespace Garnwick.Client.Foundation.Sound;

/// <summary>The player's two sound switches, as they are stored.</summary>
public static class SoundSettings
{
    private const string MusicKey = "BgmStatus";
    private const string EffectsKey = "SfxStatus";

    public static bool BGMStatus
    {
        get => Preferences.GetInt(MusicKey, 1) == 1;
        set => Preferences.SetInt(MusicKey, value ? 1 : 0);
    }

    public static bool SFXStatus
    {
        get => Preferences.GetInt(EffectsKey, 1) == 1;
        set => Preferences.SetInt(EffectsKey, value ? 1 : 0);
    }
}
