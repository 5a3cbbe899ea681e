namespace Garnwick.Publisher.Basics;

public delegate void OnEvent(int key, params object?[] param);

/// <summary>The layers of the publisher's bus. The same key means different things on different layers.</summary>
public static class TEventLayer
{
    public const int maxEventCount = 65536;

    public enum LayerEnum
    {
        KERNEL_EVT = 0,
        UI_EVT = 1,
        AUDIO_EVT = 2,
        GAMEPLAY_EVT = 3,
        FORGELANE_INTERNAL = 4,
    }
}

public enum TGlobalEvents
{
    PAUSE_GAME = 1000,
    LIVE_GAME = 1001,
    APP_ISBACKGROUND = 1002,
    APP_ISFOCUS = 1003,
    UI_LOCALIZE = 1004,
    RECORD_PURCHASE_REQUEST = 6000,
    RECORD_PURCHASE_PURCHASE_SUCCESS = 6001,
    RECORD_PURCHASE_PURCHASE_FAIL = 6002,
    RECORD_PURCHASE_PURCHASE_SUCCESSONLY = 6003,
}

/// <summary>Settings of the bus; it has none yet.</summary>
public sealed class TGameEventMgrSettings;
