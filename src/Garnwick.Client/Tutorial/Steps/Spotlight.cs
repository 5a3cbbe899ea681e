namespace Garnwick.Client.Tutorial;

/// <summary>
/// Keeps a stand-in over a control of a real screen. The control is looked up anew each frame, since screens rebuild their cells.
/// </summary>
public sealed class Spotlight(Widget standIn, Func<Widget?> findTarget) : Component
{
    private const float Patience = 1.5f;
    private const float SpareSize = 300;

    private float lastSeen;

    /// <summary>When the control stays away, the stand-in shows in the middle of the screen, so that the step can still be ended.</summary>
    public bool IsNeeded { get; init; }

    protected override void OnEnable()
    {
        lastSeen = Time.RealNow;
        standIn.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (findTarget() is { IsActive: true } target)
        {
            lastSeen = Time.RealNow;
            Show(target.CanvasBounds.Center, target.CanvasBounds.Size);
        }
        else if (IsNeeded && Time.RealNow - lastSeen > Patience)
        {
            Show(Overlay.Area.Center, new Vector2(SpareSize));
        }
        else
        {
            standIn.SetActive(false);
        }
    }

    private void Show(Vector2 centre, Vector2 size)
    {
        standIn.Sized(size.X, size.Y).Position = new Vector3(centre, 0);
        standIn.SetActive(true);
    }
}
