namespace Garnwick.Client.Foundation.Cameras;

public sealed partial class CameraController
{
    private Routine? shake;

    public enum ShakeType
    {
        All = 0,
        Vertical = 1,
        Horizontal = 2,
    }

    /// <summary>
    /// Punches the camera out and back <paramref name="vibrato"/> times, in real time. With <paramref name="isFadeOut"/> the punches
    /// weaken, or with <paramref name="isFadeReverse"/> too they grow. A shake that it replaces never completes.
    /// </summary>
    public void ShakeCameraPosition(
        float strength, float duration, ShakeType shakeType, int vibrato, bool isFadeOut, bool isFadeReverse, Action? onComplete = null)
    {
        if (shake is { IsDone: false })
        {
            shake.Stop();
            CameraMain.Object.LocalPosition = RestPosition;
        }

        // A boss's shake comes from the room; a count of 0 would make the period endless and put the camera nowhere.
        shake = StartRoutine(Shake(duration, duration / Math.Max(vibrato, 1), Punch, onComplete));

        Vector3 Punch(float progress)
        {
            var reach = strength * (!isFadeOut ? 1 : isFadeReverse ? progress : 1 - progress);
            var x = shakeType == ShakeType.Vertical ? 0 : Either(reach);
            var y = shakeType == ShakeType.Horizontal ? 0 : Either(reach);
            return new Vector3(x, y, 0);
        }

        static float Either(float reach) => Dice.Value < 0.5f ? -reach : reach;
    }

    public void OnSiginalShake01() => ShakeCameraPosition(0.1f, 5, ShakeType.Vertical, 100, isFadeOut: false, isFadeReverse: true);

    public void OnSiginalShake02() => ShakeCameraPosition(0.4f, 2.5f, ShakeType.Vertical, 50, isFadeOut: true, isFadeReverse: false);

    public void OnSiginalRavezuLand() => ShakeCameraPosition(0.9f, 0.5f, ShakeType.Vertical, 4, isFadeOut: true, isFadeReverse: false);

    public void OnSiginalRavezuBreath() => ShakeCameraPosition(0.12f, 4.5f, ShakeType.All, 40, isFadeOut: false, isFadeReverse: false);

    private IEnumerator<Wait> Shake(float duration, float period, Func<float, Vector3> choosePunch, Action? onComplete)
    {
        var camera = CameraMain.Object;
        var rest = RestPosition;
        var (from, to, needsPunch) = (rest, rest, true);
        var (elapsed, withinPunch) = (0f, period);
        while (true)
        {
            // The last frame picks its punch too, though it ends at rest: every frame draws the same dice.
            elapsed += Time.RealDelta;
            withinPunch += Time.RealDelta;
            if (needsPunch)
                (from, to) = (camera.LocalPosition, rest + choosePunch(elapsed / duration));

            needsPunch = withinPunch > period;
            if (needsPunch)
                withinPunch -= period;
            else
                camera.LocalPosition = Maths.Lerp(from, to, 1 - MathF.Abs((2 * withinPunch / period) - 1));
            if (elapsed >= duration)
                break;
            yield return Wait.Frame;
        }

        camera.LocalPosition = rest;
        onComplete?.Invoke();
    }
}
