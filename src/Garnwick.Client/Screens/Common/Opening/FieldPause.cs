using Garnwick.Client.World;
using Garnwick.Client.World.Session;

namespace Garnwick.Client.Screens.Common;

/// <summary>Stops play in a field for as long as its screen exists, or until it is released.</summary>
public sealed class FieldPause : Component
{
    private static int holders;
    private bool isHolding;

    /// <summary>Whether closing sets full speed again even where the screen stopped nothing itself.</summary>
    public bool IsResumingOnClose { get; set; }

    /// <summary>Holds the field still on behalf of something that is not a screen, until <see cref="End"/>.</summary>
    public static FieldPause HoldFor(SceneObject owner) => owner.AddChild(nameof(FieldPause)).Add<FieldPause>();

    /// <summary>Lets play go on and removes the hold taken by <see cref="HoldFor"/>.</summary>
    public void End()
    {
        Release();
        Object.Destroy();
    }

    /// <summary>
    /// Lets play go on before the screen has gone, for a screen whose closing starts something that sets the time scale itself.
    /// </summary>
    public void Release()
    {
        if (isHolding && --holders == 0)
            SetPaused(false);
        isHolding = false;
    }

    // Taken on waking rather than at the first frame, so that a screen that opens as another closes leaves no frame of play between.
    protected override void OnCreate()
    {
        isHolding = MapManager.Existing?.IsInGameField() == true;
        if (isHolding && ++holders == 1)
            SetPaused(true);
    }

    protected override void OnDestroy()
    {
        Release();
        if (IsResumingOnClose && Time.Scale < 1)
            Time.Scale = 1;
    }

    private static void SetPaused(bool paused)
    {
        GameManager.SendSingleModeTimerPause(paused);
        Time.Scale = paused ? 0 : 1;
    }
}
