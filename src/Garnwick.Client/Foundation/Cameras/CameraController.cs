using Garnwick.Client.Foundation.Events;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Foundation.Cameras;

/// <summary>The play scenes' camera rig, built by <see cref="CameraRig"/>. It follows its first target.</summary>
public sealed partial class CameraController : InGameSingleton<CameraController>
{
    private const float TintInSeconds = 1.5f;
    private const float TintOutSeconds = 1;

    private readonly List<SceneObject> targets = [];

    public required SceneObject Pivot { get; init; }
    public required Camera CameraMain { get; init; }
    public required Camera CameraMinimap { get; init; }

    /// <summary>Washes the whole view with a colour.</summary>
    public required SpriteRenderer Background { get; init; }

    /// <summary>Following runs in the fixed step; with this off, nothing moves the rig.</summary>
    public bool IsFixedUpdate { get; set; } = true;

    public bool IsSmooth { get; set; } = true;
    public float SmoothSpeed { get; set; } = 10;

    /// <summary>The camera's local z, so negative, and farther away the more negative.</summary>
    public float CameraSize { get; private set; }

    public float CameraOffsetSize { get; private set; }

    public Quaternion BillboardRot => Pivot.Rotation;

    private Vector3 RestPosition => new(0, 0, CameraSize + CameraOffsetSize);

    /// <summary>
    /// Followed in place of the targets, for as long as it exists. The spectator bar sets it: a druid that it added to the targets
    /// would come after the fallen player's ghost, which stays first, and the camera would never leave the ghost.
    /// </summary>
    public SceneObject? Watched { get; set; }

    public void AddTarget(SceneObject target)
    {
        if (!targets.Contains(target))
            targets.Add(target);
    }

    public void RemoveTarget(SceneObject target) => targets.Remove(target);

    public void FollowTarget(float deltaTime) => Follow(Watched.OrNull() ?? (targets is [var first, ..] ? first : null), deltaTime);

    public void Follow(SceneObject? target, float deltaTime)
    {
        if (target.IsAlive())
            Position = Maths.Lerp(Position, target.Position, IsSmooth ? SmoothSpeed * deltaTime : 1);
    }

    public void SetCameraSize(float size) => CameraMain.Object.LocalPosition = new Vector3(0, 0, CameraSize = size);

    public void SetCameraOffsetSize(float offset)
    {
        CameraOffsetSize = offset;
        CameraMain.Object.LocalPosition = RestPosition;
    }

    public void SetMiniMapSize(float orthographicSize) => CameraMinimap.OrthographicSize = orthographicSize;

    public Vector3 GetCameraDiretion() => Pivot.Forward;

    /// <summary>The ground direction that looks like <paramref name="dir"/> on the screen, of length 1 or 0.</summary>
    public Vector3 TransformDirectionFromCamera(Vector2 dir) => Flatten(CameraMain.Object.Rotation, dir);

    public Vector3 TransformInverseDirectionFromCamera(Vector2 dir) => Flatten(Quaternion.Conjugate(CameraMain.Object.Rotation), dir);

    /// <returns>Whether the point is in view; <paramref name="result"/> is set either way.</returns>
    public bool GetViewportFromWorldPosition(Vector3 pos, out Vector2 result)
    {
        result = CameraMain.WorldToViewport(pos).AsVector2();
        return result is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };
    }

    public void SetActiveBackgroundColor(Color targetColor) => Background.Color = targetColor;

    public void SetActiveBackgroundColor(bool active, Color targetColor)
    {
        Background.KillTweens();
        if (active)
        {
            if (!Background.Enabled)
                (Background.Enabled, Background.Color) = (true, targetColor.WithAlpha(0));
            Background.TweenColor(targetColor, TintInSeconds);
        }
        else if (Background.Enabled)
        {
            Background.TweenAlpha(0, TintOutSeconds).OnComplete(() => Background.Enabled = false);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActiveBackgroundColor(false, Color.White);
    }

    protected override void OnStart() => EventManager.Raise(eEvent.REFRESH_UI_CAMERA);

    protected override void OnFixedUpdate()
    {
        if (IsFixedUpdate)
            FollowTarget(Time.FixedDelta);
    }

    private static Vector3 Flatten(Quaternion rotation, Vector2 dir) => (rotation.Rotate(new Vector3(dir, 0)) with { Y = 0 }).Normalized();
}
