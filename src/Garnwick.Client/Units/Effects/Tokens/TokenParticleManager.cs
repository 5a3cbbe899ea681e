using Garnwick.Client.Foundation;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Units.Effects;

/// <summary>Rewards that burst out of a point of the interface and fly to their counter, in real time. It sits on a canvas.</summary>
public sealed class TokenParticleManager : InGameSingleton<TokenParticleManager>
{
    private const Ease FlightEase = Ease.InQuad;

    private static readonly Template<TokenParticle> Coin = new(() => TokenParticle.Build(Glyphs.Gold, Tints.Yellow));
    private static readonly Template<TokenParticle> Gem = new(() => TokenParticle.Build(Glyphs.Diamond, Tints.Ice));

    private readonly Template<TokenParticle> srcTemplate = new(() => TokenParticle.Build(null, Tints.White));

    private readonly Dictionary<ItemResource, Template<TokenParticle>> dictTokenSrc = new()
    {
        [ItemResource.Gold] = Coin,
        [ItemResource.Gold_Cash] = Coin,
        [ItemResource.Diamond] = Gem,
        [ItemResource.Diamond_Cash] = Gem,
    };

    /// <summary>Sends <paramref name="count"/> tokens of the item <paramref name="type"/> from one widget to another.</summary>
    /// <param name="endGoalAction">When the first token that was made arrives.</param>
    /// <param name="onParticleComplete">When any token arrives.</param>
    public void StartTokenAction(
        int type, int count, SceneObject start, SceneObject end,
        Action? endGoalAction = null, Action? onStartAction = null, Action? onParticleComplete = null) =>
        StartTokenAction(type, count, CentreOf(start), end, endGoalAction, onStartAction, onParticleComplete);

    public void StartTokenAction(
        int type, int count, Vector3 startPosition, SceneObject end,
        Action? endGoalAction = null, Action? onStartAction = null, Action? onParticleComplete = null, bool isUnScaledTime = true)
    {
        onStartAction?.Invoke();
        var own = dictTokenSrc.GetValueOrDefault((ItemResource)type);
        for (var i = 0; i < count; i++)
        {
            var token = (own ?? srcTemplate).Spawn(Object);
            if (own is null)
                token.SetSprite(Items.Icon(type));
            token.Position = startPosition;
            StartRoutine(Move(token, end, i == 0 ? endGoalAction : null, onParticleComplete));
        }
    }

    private static Vector3 CentreOf(SceneObject obj) => obj is Widget widget ? new Vector3(widget.CanvasBounds.Center, 0) : obj.Position;

    private static IEnumerator<Wait> Move(TokenParticle token, SceneObject end, Action? onGoal, Action? onArrival)
    {
        var target = CentreOf(end);
        var spin = Dice.Range(-1080f, 1080);
        var (burstSeconds, flightSeconds) = (Dice.Range(0.3f, 0.55f), Dice.Range(0.3f, 0.4f));

        var from = token.Position;
        var spread = new Vector3(Dice.OnUnitCircle() * Dice.Range(130f, 280), 0);
        foreach (var share in Shares(burstSeconds))
        {
            var eased = Ease.OutQuad.Apply(share);
            Follow();
            Pose(from + (spread * eased), spin * eased);
            yield return Wait.Frame;
        }

        // The counter is followed while it is there; the token lands, and is spent, in the frame its flight is over.
        from = token.Position;
        foreach (var share in Shares(flightSeconds))
        {
            Follow();
            Pose(Vector3.Lerp(from, target, FlightEase.Apply(share)), spin * (1 - share));
            if (share < 1)
                yield return Wait.Frame;
        }

        token.Stop();
        onGoal?.Invoke();
        onArrival?.Invoke();

        void Pose(Vector3 position, float degrees) => (token.Position, token.myImage.LocalRotation) = (position, Rotations.Roll(degrees));

        void Follow()
        {
            if (end.IsAlive())
                target = CentreOf(end);
        }
    }

    // How far along each frame is, ending on exactly 1.
    private static IEnumerable<float> Shares(float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds;)
        {
            elapsed += Time.RealDelta;
            yield return Maths.Clamp01(elapsed / seconds);
        }
    }
}
