using Garnwick.Client.World;
using Garnwick.Client.World.Session;

namespace Garnwick.Client.Screens.Common;

/// <summary>Stops play in a field for as long as its screen exists.</summary>
public sealed class FieldPause : Component
{
    private static int holders;
    private bool isHolding;

    protected override void OnStart()
    {
        isHolding = MapManager.Existing?.IsInGameField() == true;
        if (isHolding && ++holders == 1)
            SetPaused(true);
    }

    protected override void OnDestroy()
    {
        if (isHolding && --holders == 0)
            SetPaused(false);
    }

    private static void SetPaused(bool paused)
    {
        GameManager.SendSingleModeTimerPause(paused);
        Time.Scale = paused ? 0 : 1;
    }
}
